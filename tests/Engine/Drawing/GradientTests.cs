/*
 * Checks how a Gradient component tints the Label on its own node, at the top through Tint and at
 * the bottom through BottomTint. ChangeColor only stores the colours; the label takes them when
 * the world runs.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Drawing;

public sealed class GradientTests
{
    private static readonly Rgba Top = new(1, 0.5f, 0);
    private static readonly Rgba Bottom = new(0, 0.5f, 1);

    /// <summary>
    /// The last two numbers are the share of Top at each edge: offset + 0.5 and offset - 0.5, held
    /// between 0 and 1. Offset 3 gives 3.5 and 2.5, so both become 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0)]
    [InlineData(1, 1, 0.5f)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(3, 1, 1)]
    public void A_gradient_blends_its_colours_toward_each_edge_from_its_offset(float offset, float atTop, float atBottom)
    {
        using var world = new World();
        var label = world.Root.AddChild("moves").Add(new Label("9", new TextStyle(20, default)));
        var gradient = label.Node.Add(new Gradient { Offset = offset });

        gradient.ChangeColor(Top, Bottom);
        Assert.Equal(Rgba.White, label.Tint);
        world.Run();

        Assert.Equal((Rgba.Lerp(Bottom, Top, atTop), Rgba.Lerp(Bottom, Top, atBottom)), (label.Tint, label.BottomTint!.Value));
    }

    [Fact]
    public void A_gradient_that_is_switched_off_leaves_its_graphic_alone()
    {
        using var world = new World();
        var label = world.Root.AddChild("moves").Add(new Label("9", new TextStyle(20, default)));
        var gradient = label.Node.Add(new Gradient { Enabled = false });

        gradient.ChangeColor(Top, Bottom);
        world.Run();

        Assert.Equal((Rgba.White, (Rgba?)null), (label.Tint, label.BottomTint));
    }
}
