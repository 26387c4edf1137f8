/*
 * Takes one object from its pin to the finished drop. Pressing the pin opens the panel, hides the
 * other buttons and the lobby's controls, and switches on a screen-wide blocker whose click closes
 * the panel again. Dropping the tool starts a routine that locks input, closes the panel and
 * passes the object to the manager's Builder. BuildButtons decides through Show which pins are
 * out, and LateUpdate keeps each one at its object.
 */
using Kessa.App.Meta.Rooms;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Theme;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>The two steps that build an object: a bobbing pin, and behind it a panel whose tool is dragged into place.</summary>
public sealed class BuildButtonEvent : Component, ILateUpdate
{
    private const float BobHeight = 9;
    private const float BobSeconds = 1;
    private const float LongestBobDelay = 0.8f;
    private const float AppearSeconds = 0.35f;
    private const float VanishSeconds = 0.2f;
    private const float HandDelaySeconds = 0.6f;

    /// <summary>How far the pins keep from the screen's edges, where the lobby's own buttons are.</summary>
    private static readonly Vector2 SafeMargin = new(180, 170);

    private readonly BuildUpManager manager;
    private Node blocker = null!;
    private bool isShown;

    private BuildButtonEvent(BuildUpManager manager, EpisodePrefabData item) => (this.manager, Item) = (manager, item);

    public EpisodePrefabData Item { get; }

    /// <summary>Step 1.</summary>
    public Node Pin { get; private set; } = null!;

    /// <summary>Step 2.</summary>
    public BuildPanel Panel { get; private set; } = null!;

    /// <summary>
    /// Follows the object as the stage moves, but stays inside the margins around the screen's
    /// centre, which is the origin. On a screen of 1920 by 1080, x is held within 780 and y within
    /// 370 of it.
    /// </summary>
    public void LateUpdate()
    {
        var reach = (World.Screen.Size / 2) - SafeMargin;
        Node.Position = Vector2.Clamp(manager.Stage.Node.ToWorld(Item.ButtonPosition), -reach, reach);
        // The blocker is a child of the moving button, so it has to be centred anew to go on
        // covering the whole screen.
        blocker.WorldPosition = Vector2.Zero;
        blocker.Size = World.Screen.Size;
    }

    internal static BuildButtonEvent AddTo(Node parent, BuildUpManager manager, EpisodePrefabData item)
    {
        // The node starts inactive, in step with isShown being false, so a first Show(false) has
        // nothing to do.
        var button = parent.AddChild(new Node($"{item.Index}") { Active = false }).Add(new BuildButtonEvent(manager, item));
        button.Build();
        return button;
    }

    internal void Show(bool shown)
    {
        // BuildButtons calls this for all its buttons at each change, so one whose state stays the
        // same must not replay its tween.
        if (shown == isShown)
        {
            return;
        }

        (isShown, Node.Interactable) = (shown, shown);
        // A pin still vanishing would otherwise switch the node off after it had been shown again.
        Pin.KillTweens();
        if (shown)
        {
            Node.Active = true;
            // Places the button at once, so that it does not appear where it last stood.
            LateUpdate();
            Pin.ScaleTo(1, AppearSeconds, Ease.OutBack);
        }
        else
        {
            Pin.ScaleTo(0, VanishSeconds, Ease.InBack).OnComplete(() => Node.Active = false);
        }
    }

    internal void OnPressClose()
    {
        // During a tutorial, or on the object that teaches premium variants, the panel stays open
        // and the drop is the way on. This holds for BuildButtons.ClosePanel too, which comes
        // through here.
        if (!LobbyManager.IsActiveTutorial && !BuildTutorial.TeachesPremium(manager.EpisodeNo, Item.Index))
        {
            blocker.Active = false;
            Panel.Close();
            // isShown stayed true while the panel was open, so Show returns early for this button
            // and the pin must be brought back here.
            Pin.ScaleTo(1, AppearSeconds, Ease.OutBack);
            manager.Buttons.UpdateButtonObject(hide: false);
            manager.Lobby.HideUIButtons(hide: false);
        }
    }

    private void Build()
    {
        var look = new ToolLook(Item.Table.IconType, ServerDataTable.Instance.IsExistPremiumProb(manager.EpisodeNo, Item.Index));
        blocker = Node.AddChild(new Node("Blocker") { Active = false });
        blocker.Add(new Button()).Clicked += OnPressClose;

        Pin = Node.AddChild(new Node("Build") { Size = new Vector2(104, 120), Scale = Vector2.Zero });
        var button = Pin.AddFaced(new Button(), GameSkin.Widgets, null);
        button.Sound = () => SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        button.Clicked += OnPressBuildButton;
        var bobbing = button.Face!.Node.AddChild("Bobbing");
        look.AddPin(bobbing);
        // A random delay of up to 0.8 s keeps the pins from bobbing in step.
        bobbing.MoveBy(new Vector2(0, BobHeight), BobSeconds).Loop(Tween.Forever, LoopKind.Yoyo)
            .Delay(World.CosmeticRandom.Range(0, LongestBobDelay));

        Panel = new BuildPanel(Node, look, Item.GetName(), () => StartRoutine(Drop()));
    }

    private void OnPressBuildButton()
    {
        BuildTutorial.Steps.EndTutorial(LobbyTutorial.LobbyBuildClean);
        BuildTutorial.Steps.EndTutorial(LobbyTutorial.LobbyBuildFirstPremiumProb);
        Pin.KillTweens();
        (Pin.Scale, blocker.Active) = (Vector2.Zero, true);
        Panel.Open(Node.Position);
        manager.Buttons.HideOtherBuildButton(this);
        manager.Lobby.HideUIButtons(hide: true);
        if (BuildTutorial.TeachesDragging(manager.EpisodeNo, Item.Index))
        {
            StartRoutine(ShowHowToDrag());
        }
    }

    private IEnumerator<Wait> ShowHowToDrag()
    {
        // Held until the routine ends, so the player can neither close the panel nor drag the tool
        // before the hand appears.
        using var input = World.Input.Lock.Hold();
        yield return Wait.Seconds(HandDelaySeconds);
        BuildTutorial.Steps.StartDragTutorial(Panel.Tool.Parent!, Panel.Target);
    }

    private IEnumerator<Wait> Drop()
    {
        using var input = World.Input.Lock.Hold();
        BuildTutorial.Steps.EndTutorial(LobbyTutorial.LobbyBuildDrag);
        SoundSFX.Play(SFXIndex.EpisodeObjectInstall);
        manager.Stage.Effects.ShowBuildEffect(Item, BuildUpEffectType.Install);
        // The builder has to wait until the panel has shrunk away. The input lock lasts beyond
        // CompleteBuild, as it is released when the routine ends.
        yield return Panel.Close();
        blocker.Active = false;
        manager.Builder.CompleteBuild(Item);
    }
}
