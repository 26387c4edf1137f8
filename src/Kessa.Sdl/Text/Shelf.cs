using Kessa.Engine.Drawing;

namespace Kessa.Sdl.Text;

/// <summary>A strip across a page of the text atlas, filled from the left and emptied as a whole.</summary>
internal sealed class Shelf(Texture page, int top, int height)
{
    public Texture Page { get; } = page;

    public int Top { get; } = top;

    public int Height { get; } = height;

    public int FilledWidth { get; set; }

    public long LastUsedFrame { get; set; }
}
