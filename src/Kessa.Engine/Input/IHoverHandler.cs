/*
 * Hears the pointer enter (true) or leave (false) its node.
 */
namespace Kessa.Engine.Input;

public interface IHoverHandler
{
    void OnHover(bool isOver);
}
