/*
 * Lets the input system read and replace the clipboard's text.
 */
namespace Kessa.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}
