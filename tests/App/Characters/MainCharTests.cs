using System.Runtime.CompilerServices;
using Kessa.App.Characters;
using Kessa.Engine;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Characters;

public sealed class MainCharTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_popups_character_slides_up_idle_and_is_reused_after_the_popup_goes()
    {
        var popup = world.Root.AddChild("Popup");
        var holder = popup.AddChild("Holder", new Vector2(400, -300)).Add(new MainCharInPopup(MainChars.Theo));

        world.Run(0.15f);
        var figure = Assert.Single(holder.Node.Children).Get<Figure>()!;
        Assert.Equal(("MainChar_2", FigureAnimation.Idle), (figure.Node.Name, figure.Animation));
        Assert.Equal((new Vector2(400, -972), 0), (holder.Node.Position, figure.Node.Alpha));

        world.Run(0.6f);
        Assert.Equal((new Vector2(400, -300), 1), (holder.Node.Position, figure.Node.Alpha));

        figure.Express(Expressions.Happy);
        popup.Destroy();
        Assert.Empty(world.Named(figure.Node.Name));
        Assert.Same(figure, MainChars.SetMainChar(MainChars.Theo, world.Root));
        Assert.Equal(FigureAnimation.Idle, figure.Animation);
    }

    [Theory]
    [InlineData("STATIC", FigureAnimation.Idle)]
    [InlineData("NORMAL", FigureAnimation.Idle)]
    [InlineData("AMAZING", FigureAnimation.Surprised)]
    [InlineData("GRUMPY", FigureAnimation.Smile)]
    public void An_expression_picks_the_animation_unless_it_is_unknown(string expression, FigureAnimation expected)
    {
        var figure = MainChars.SetMainChar(MainChars.Kessa, world.Root, "HAPPY");

        figure.Express(expression);

        Assert.Equal(expected, figure.Animation);
    }

    [Fact]
    public void Destroying_a_hidden_holder_or_the_pool_first_leaves_nothing_behind()
    {
        var hidden = world.Root.AddChild("Hidden").Add(new MainCharSpawn());
        var shown = world.Root.AddChild("Shown").Add(new MainCharSpawn());
        world.Run();

        var hiddenFigure = HideAndDestroy(hidden);
        world.Run(); // The world lets go of ended components in the next frame.
        GC.Collect();
        Assert.False(hiddenFigure.IsAlive);
        Assert.Single(shown.Node.Children);

        MainChars.PoolChar.Node.Destroy();
        Assert.Empty(shown.Node.Children);
        shown.Node.Destroy();
    }

    // Apart from the test, so that nothing of its own holds on to the figure: only a pool that forgot it could.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HideAndDestroy(MainCharSpawn holder)
    {
        var figure = new WeakReference(Assert.Single(holder.Node.Children));
        holder.Node.Active = false;
        holder.Node.Destroy();
        return figure;
    }
}
