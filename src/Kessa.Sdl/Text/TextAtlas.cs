using Kessa.Engine.Drawing;
using Kessa.Sdl.Rendering;

namespace Kessa.Sdl.Text;

/// <summary>Finds room for pictures of texts on shared pages, so that many labels take one draw call.</summary>
internal sealed class TextAtlas(IDevice device, Action<Shelf> evicted)
{
    public const int PageWidth = 2048;
    public const int PageHeight = 1024;

    private const int HeightStep = 16;

    private readonly List<Texture> pages = [];
    private readonly List<Shelf> shelves = [];

    public int PageCount => pages.Count;

    /// <summary>A shelf with room: an open one, else a new one, else the stalest, else one on a new page.</summary>
    public Shelf ShelfFor(int width, int height, long frame)
    {
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        var suitable = shelves.Where(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2).ToList();
        if (suitable.Find(shelf => shelf.FilledWidth + width <= PageWidth) is { } open)
        {
            return open;
        }

        if (shelves is [.., var last] && last.Top + last.Height + height <= PageHeight)
        {
            return Add(new Shelf(last.Page, last.Top + last.Height, height));
        }

        // What the last frame showed is most likely still to come in this one.
        if (suitable.MinBy(shelf => shelf.LastUsedFrame) is { } stalest && stalest.LastUsedFrame < frame - 1)
        {
            evicted(stalest);
            stalest.FilledWidth = 0;
            return stalest;
        }

        return Add(new Shelf(shelves is [] && pages is [var empty] ? empty : AddPage(), 0, height));
    }

    /// <summary>Forgets all texts. The first page stays, since it would be needed again at once.</summary>
    public void Clear()
    {
        while (pages is [_, .., var last])
        {
            device.Free(last);
            pages.Remove(last);
        }

        shelves.Clear();
    }

    private Texture AddPage()
    {
        var page = new Texture(PageWidth, PageHeight);
        device.Create(page, PageWidth, PageHeight);
        pages.Add(page);
        return page;
    }

    private Shelf Add(Shelf shelf)
    {
        shelves.Add(shelf);
        return shelf;
    }
}
