using System.Runtime.CompilerServices;
using Kessa.App.Characters;
using Kessa.Engine;
using Kessa.Engine.Pools;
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
    public void A_shown_character_comes_back_each_time_it_is_enabled_and_goes_back_on_request()
    {
        var show = world.Root.AddChild("Holder").Add(new MainCharShow(MainChars.Theo, Expressions.Amazing));
        var first = show.MainChar!;
        Assert.Equal(("MainChar_2", FigureAnimation.Surprised), (first.Node.Name, first.Animation));

        show.Node.Active = false;
        show.Node.Active = true;
        Assert.Same(first, Assert.Single(show.Node.Children).Get<Figure>());

        show.HideMainChar();
        Assert.Empty(show.Node.Children);
        Assert.Null(show.MainChar);
        Assert.Same(first, MainChars.SetMainChar(MainChars.Theo, world.Root));
    }

    [Fact]
    public void A_shown_character_that_has_moved_on_is_not_given_back_twice()
    {
        var show = world.Root.AddChild("Holder").Add(new MainCharShow());
        var figure = show.MainChar!;
        figure.Node.Despawn();
        var elsewhere = world.Root.AddChild("Elsewhere");
        Assert.Same(figure, MainChars.SetMainChar(MainChars.Kessa, elsewhere));

        show.HideMainChar();

        Assert.Equal([figure.Node], world.Named("MainChar_1"));
        Assert.Same(elsewhere, figure.Node.Parent);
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

        MainChars.PoolChar!.Node.Destroy();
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
