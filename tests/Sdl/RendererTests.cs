/*
 * Draws small scenes off screen and checks the pixels that come out. A test adds nodes to one
 * world, captures it as a bitmap and reads single pixels, or takes the bounding rectangle of what
 * is bright through Ink. Scene positions count from the centre of the screen, which is pixel (640,
 * 360) at the default size, on a black ground. Text, masks, snapshots and the number of draw calls
 * are checked in the same way.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Sdl.Rendering;
using SkiaSharp;

namespace Kessa.Tests.Sdl;

public sealed class RendererTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Half of red over blue leaves half of each, 800080. Added instead, the blue stays whole and
    /// gives 8000FF. At full opacity red hides the blue.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0xFF800080)]
    [InlineData(true, 0.5f, 0xFF8000FF)]
    [InlineData(false, 1, 0xFFFF0000)]
    public void Red_covers_blue_or_adds_to_it_by_its_opacity(bool isAdditive, float alpha, uint expected)
    {
        Box(world.Root, Rgba.Hex(0x0000ff));
        Box(world.Root, Rgba.Hex(0xff0000, alpha)).IsAdditive = isAdditive;

        using var picture = Capture();

        Assert.Equal(new SKColor(expected), picture.GetPixel(640, 360));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(45, 0)]
    [InlineData(17, 0.3f)]
    public void Translucent_tiles_meet_with_no_gap_and_no_overlap(float rotation, float offset)
    {
        // The opacity sits on the parent and the four boxes of 100 form a square of 200 around it.
        // Half of white on black is 128; a gap at a seam would come out darker and an overlap
        // lighter.
        var tiles = world.Root.AddChild(new Node("Tiles") { Rotation = rotation, Position = new(offset), Alpha = 0.5f });
        foreach (var centre in (Vector2[])[new(-50, -50), new(50, -50), new(-50, 50), new(50, 50)])
        {
            Box(tiles, Rgba.White).Node.Position = centre;
        }

        using var picture = Capture();

        // These 120 by 120 pixels take in the seams and stay inside the square at each of the
        // rotations, so its outer edges do not count.
        var shades = from x in Enumerable.Range(580, 120) from y in Enumerable.Range(300, 120) select picture.GetPixel(x, y).Red;
        Assert.Equal([128], shades.Distinct());
    }

    [Fact]
    public void A_clip_cuts_at_its_rectangle_and_y_points_up()
    {
        // The centre lies 20 right of and 100 above the middle, at pixel (660, 260). A size of 40
        // by 20 around it gives 640 to 680 and 250 to 270, and the larger box inside is cut to
        // that.
        var window = world.Root.AddChild(new Node("Window") { Position = new(20, 100), Size = new(40, 20), Clips = true });
        Box(window, Rgba.White);

        Assert.Equal(new SKRectI(640, 250, 680, 270), Ink());
    }

    [Fact]
    public void A_blurred_snapshot_fades_across_an_edge()
    {
        var box = Box(world.Root, Rgba.White).Node;
        var snapshot = world.UseRenderer().Snapshot(box, blurRadius: 16);
        // The box has to go once its snapshot is taken, or it would be drawn sharp beneath the
        // blurred picture.
        box.Destroy();
        world.Root.AddChild("Snapshot").Add(new SpriteRenderer(snapshot));

        using var picture = Capture();

        // The box ended at x = 690, so these 16 pixels lie across its right edge. Being equal to
        // their own distinct values in falling order means that each is darker than the one
        // before.
        var across = Enumerable.Range(682, 16).Select(x => picture.GetPixel(x, 360).Red).ToList();
        Assert.Equal(across.Distinct().OrderDescending(), across);
    }

    [Fact]
    public void A_snapshot_through_a_mask_keeps_each_pixel_as_far_as_the_mask_lets_it_through()
    {
        var box = Box(world.Root, Rgba.White).Node;
        var snapshot = world.UseRenderer().Snapshot(box, HalfOpenMask());
        box.Destroy();
        world.Root.AddChild("Snapshot").Add(new SpriteRenderer(snapshot));

        using var picture = Capture();

        // Column 620 is under the mask's 0 and vanishes, 650 is under 255 and stays, 670 is under
        // 128 and is halved. Column 700 is dark because the box ends at 690.
        byte[] expected = [0, 255, 128, 0];
        Assert.Equal(expected, new[] { 620, 650, 670, 700 }.Select(x => picture.GetPixel(x, 360).Red));
    }

    [Fact]
    public void A_mask_drawn_as_it_is_is_white_as_opaque_as_its_bytes()
    {
        var mask = HalfOpenMask();
        var sprite = new Sprite(mask, new Rect(Vector2.Zero, Vector2.One), world.Screen.Size);
        world.Root.AddChild("Mask").Add(new SpriteRenderer(sprite));

        using var picture = Capture();

        Assert.Equal(
            new[] { 620, 650, 670, 700 }.Select(x => mask[x, 360]),
            new[] { 620, 650, 670, 700 }.Select(x => picture.GetPixel(x, 360).Red));
        // The comparison above reads red alone; this one shows that the three channels are equal
        // and the mask is drawn grey.
        Assert.Equal(new SKColor(128, 128, 128), picture.GetPixel(670, 360));
    }

    [Theory]
    [InlineData("A sentence that is far too long for its box", false)]
    [InlineData("A sentence that is far too long for its box", true)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", true)]
    [InlineData("同じ色を3つ以上そろえるとボムができます", true)]
    [InlineData("بدّل قطعتين متجاورتين لتصفّ 3 قطع من لون واحد", true)]
    public void A_long_text_shrinks_into_its_box(string text, bool wraps)
    {
        world.Root.AddChild("Text", size: new(200, 100)).Add(new Label(text, new TextStyle(60, Rgba.White) { Wraps = wraps }));

        var ink = Ink();

        // The lower bound keeps a text from shrinking further than it must, and the upper ones
        // allow a few pixels beyond the box of 200 by 100.
        Assert.InRange(ink.Width, 140, 202);
        // A wrapping text with spaces has to use several lines and so reach a height of 50. One
        // long word, or a script written without spaces, is held only to the lower bound of 5.
        Assert.InRange(ink.Height, wraps && text.Contains(' ') ? 50 : 5, 106);
    }

    [Fact]
    public void A_centred_text_leaves_no_lone_word_on_its_last_line()
    {
        // Three of these words fit on a line, and take about 170.
        var style = new TextStyle(20, Rgba.White) { Wraps = true };
        // Filling the first line would put three words there, about 170 wide, and leave one alone.
        // Two and two come to about 113, which is what the range accepts.
        world.Root.AddChild("Text", size: new(200, 100)).Add(new Label("mmm mmm mmm mmm", style));

        Assert.InRange(Ink().Width, 90, 130);
    }

    [Fact]
    public void A_number_that_ends_an_Arabic_text_stands_on_its_left_with_its_digits_in_order()
    {
        // The digits are first drawn alone, and captured before the text changes, to serve as the
        // pattern. Arabic runs from right to left, so a number at its end stands at the far left,
        // where a left-aligned label begins.
        var label = world.Root.AddChild("Text").Add(new Label("12", new TextStyle(60, Rgba.White) { Align = TextAlign.Left }));
        var digits = Ink();
        using var alone = Capture();

        label.Text = "المستوى 12";
        using var together = Capture();

        // Only the columns that the digits took are compared, as the Arabic words lie to the right
        // of them.
        var row = Enumerable.Range(digits.Left, digits.Width).ToList();
        Assert.Equal(row.Select(x => alone.GetPixel(x, 360)), row.Select(x => together.GetPixel(x, 360)));
    }

    [Fact]
    public void A_text_that_keeps_changing_reuses_its_room_and_spares_the_others()
    {
        var renderer = world.UseRenderer();
        world.Screen.Resize(Screen.DesignSize / 4);
        var style = new TextStyle(200, Rgba.White);
        world.Root.AddChild("Steady").Add(new Label("Steady", style));
        // The counter stands far outside the picture. Its changing text cannot alter the pixels,
        // so any difference between the two captures comes from damage to the steady label.
        var counter = world.Root.AddChild("Counter", new Vector2(0, 5000)).Add(new Label("", style));
        using var before = Capture();

        for (var count = 0; count < 200; count++)
        {
            counter.Text = $"{count:0000000000}";
            Capture().Dispose();
            // Both labels fit into one draw call, and have to go on doing so through 200 different
            // texts.
            Assert.Equal(1, renderer.DrawCalls);
        }

        using var after = Capture();
        Assert.Equal(before.Bytes, after.Bytes);
    }

    [Fact]
    public void A_sprite_looks_the_same_whichever_sizes_of_its_page_were_loaded_before()
    {
        var icon = world.Root.AddSprite("ui/icons/heart").Node;
        // A small size comes first, then the full one, then one between, so the shared renderer
        // meets the last with both others already loaded. A fresh renderer has loaded nothing and
        // gives the picture to compare with.
        float[] scales = [0.2f, 1, 0.5f];
        using var shared = new Renderer();
        foreach (var scale in scales)
        {
            using var fresh = new Renderer();
            var differences = PictureAt(scale, shared).Zip(PictureAt(scale, fresh), (a, b) => Math.Abs(a - b));
            Assert.InRange(differences.Max(), 0, 3);
        }

        byte[] PictureAt(float scale, Renderer renderer)
        {
            icon.Scale = new Vector2(scale);
            renderer.Attach(world);
            using var picture = renderer.Capture();
            // Two blank pictures would agree as well, so the icon must really be there.
            Assert.NotEqual(SKColors.Black, picture.GetPixel(640, 360));
            return picture.Bytes;
        }
    }

    [Fact]
    public void A_ticking_label_stands_where_a_plain_one_would_and_changes_without_allocating()
    {
        // The outline has no red in it, and Ink looks at red alone, so the edges compared are
        // those of the white fill.
        var style = new TextStyle(40, Rgba.White) { OutlineColour = Rgba.Hex(0x000080), OutlineWidth = 3 };
        var label = world.Root.AddChild("Time").Add(new Label("10:08", style));
        var plain = Ink();

        label.Tick("10:08");
        var ticking = Ink();

        Assert.All(
            [ticking.Left - plain.Left, ticking.Right - plain.Right, ticking.Top - plain.Top], d => Assert.InRange(d, -2, 2));
        // The first tick and its capture come before the measurement, so what they set up is not
        // counted. The new text is a literal and costs nothing by itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Tick("23:45");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("23:45", label.Text);
    }

    /// <summary>
    /// At 300 apart nothing overlaps, so both boxes go in one call and both captions in another. At
    /// 20 apart the second box covers the first caption, and the order box, caption, box, caption
    /// needs four calls.
    /// </summary>
    [Theory]
    [InlineData(300, 2)]
    [InlineData(20, 4)]
    public void Captioned_boxes_share_draw_calls_unless_one_covers_the_other(float apart, int calls)
    {
        foreach (var x in (float[])[0, apart])
        {
            Box(world.Root, Rgba.White).Node.Position = new Vector2(x, 0);
            world.Root.AddChild("Caption", new Vector2(x, 0)).Add(new Label("W", new TextStyle(30, Rgba.Black)));
        }

        Capture().Dispose();

        Assert.Equal(calls, world.UseRenderer().DrawCalls);
    }

    /// <summary>
    /// Without a position the box is centred on its parent, so under the root it covers x from 590
    /// to 690 and y from 310 to 410.
    /// </summary>
    private static SpriteRenderer Box(Node parent, Rgba colour)
    {
        var box = parent.AddSprite("ui/white", size: new Vector2(100));
        box.Tint = colour;
        return box;
    }

    private SKBitmap Capture() => world.UseRenderer().Capture();

    /// <summary>Shut but for a stripe open across the middle of the screen's left half, and one half open at its right.</summary>
    private AlphaTexture HalfOpenMask()
    {
        // Bytes start at 255, which keeps a pixel whole. Fill takes top, height, left, width and
        // value: in rows 300 to 419, columns 600 to 639 become 0 and hide what is there, and
        // columns 660 to 679 become 128 and keep half.
        var mask = new AlphaTexture((int)world.Screen.PixelSize.X, (int)world.Screen.PixelSize.Y);
        mask.Fill(byte.MaxValue);
        mask.Fill(300, 120, 600, 40, 0);
        mask.Fill(300, 120, 660, 20, 128);

        return mask;
    }

    /// <summary>
    /// Joins the one-pixel rectangles of all pixels with red above 127. A picture without any makes
    /// Aggregate throw, so a scene that draws nothing fails its test.
    /// </summary>
    private SKRectI Ink()
    {
        using var picture = Capture();
        var width = picture.Width;
        return picture.Pixels.Index().Where(pixel => pixel.Item.Red > 127)
            .Select(pixel => SKRectI.Create(pixel.Index % width, pixel.Index / width, 1, 1)).Aggregate(SKRectI.Union);
    }
}
