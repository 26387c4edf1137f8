/*
 * Hears wheel turns from the nearest node under the pointer.
 */
namespace Kessa.Engine.Input;

public interface IWheelHandler
{
    void OnWheel(float notches);
}
