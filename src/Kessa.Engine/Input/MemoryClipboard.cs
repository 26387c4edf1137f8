namespace Kessa.Engine.Input;

/// <summary>The clipboard of a world without a window.</summary>
internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
