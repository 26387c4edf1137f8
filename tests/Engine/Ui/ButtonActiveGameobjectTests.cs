/*
 * Checks a button that shows one of two child objects depending on whether it can be used. Build
 * assembles the button with or without the object for the normal state, and the tests change
 * Interactable or call the pointer handlers and read which object is active. The button's own face
 * must stay opaque throughout, since the objects carry the change.
 */
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Ui;

public sealed class ButtonActiveGameobjectTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Normal_and_disabled_each_show_their_own_object_and_the_face_no_longer_fades()
    {
        var (button, normal, disabled) = Build(withNormal: true);
        world.Run();
        Assert.Equal((true, false), (normal!.Active, disabled.Active));

        button.Interactable = false;
        // Half a second gives a fade of the face time to show, so an alpha of 1 means there is
        // none.
        world.Run(0.5f);
        Assert.Equal((false, true, 1f), (normal.Active, disabled.Active, button.Face!.Node.Alpha));

        button.Interactable = true;
        // No frame has run since the switch, so the objects must change inside the setter.
        Assert.Equal((true, false), (normal.Active, disabled.Active));
    }

    [Fact]
    public void Hovering_and_pressing_change_nothing_and_an_absent_object_is_skipped()
    {
        var (button, _, disabled) = Build(withNormal: false);
        world.Run();

        button.OnHover(true);
        button.OnPress(world.Input.Pointer);
        // The button does enter the pressed state, which shows that the press arrived and the
        // object stayed hidden all the same.
        Assert.Equal((ControlState.Pressed, false), (button.State, disabled.Active));

        // With no normal object to hide, the change must still go through and show the disabled
        // one.
        button.Interactable = false;
        Assert.True(disabled.Active);
    }

    private (ButtonActiveGameobject Button, Node? Normal, Node Disabled) Build(bool withNormal)
    {
        var node = world.Root.AddChild("Button", default, new Vector2(120, 60));
        var normal = withNormal ? node.AddChild("Normal") : null;
        var disabled = node.AddChild("Disabled");
        // The objects are made first because the button takes them as it is created, before it is
        // added to the node.
        var button = node.AddFaced(
            new ButtonActiveGameobject { ObjNormalState = normal, ObjDisabledState = disabled },
            GameSkin.Widgets,
            GameSkin.Widgets.Field);
        return (button, normal, disabled);
    }
}
