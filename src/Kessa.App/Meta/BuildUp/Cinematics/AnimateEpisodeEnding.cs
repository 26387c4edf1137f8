using Kessa.App.Meta.Rooms;
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Cinematics;

/// <summary>Replays a finished episode from its clutter to its last object, pays its reward and leads to the next one.</summary>
public sealed class AnimateEpisodeEnding(BuildUpManager manager) : Component
{
    private const float BeforeSeconds = 1.9f;
    private const float BeatSeconds = 0.3f;
    private const float SecondsPerObject = 0.15f;
    private const float AfterSeconds = 1.8f;
    private const float CloseUp = 1 / 0.7f;
    private const float PunchSeconds = 0.6f;

    // Six swings a second, over the punch's 0.6 s; each swing back falls short of the swing out.
    private const int PunchSwings = 3;
    private const float PunchElasticity = 0.55f;
    private const int EpisodeAfterFirst = 2;

    private static readonly Vector2 PunchBy = new(0.12f);

    private RoomStage Stage => manager.Stage;

    internal static void Play(BuildUpManager manager)
    {
        var ending = manager.Node.AddChild("Ending").Add(new AnimateEpisodeEnding(manager));
        ending.StartRoutine(ending.Run(manager.Stage.Room!));
    }

    protected override void OnDestroy() => World.Sound.MusicVolume = PlayerDataManager.Instance.Options.IsOnSoundBgm ? 1 : 0;

    private IEnumerator<Wait> Run(EpisodePrefab room)
    {
        using var input = World.Input.Lock.Hold();
        manager.Menu.HideMenu();
        manager.HideAllUIInSelectObjectTime(hide: true);
        var cover = SceneControlManager.Instance.SceneChangeLoading;
        yield return Wait.Until(() => !SceneControlManager.Instance.IsLoadingScene);
        yield return Wait.For(cover.StartSceneChangeEffect(SceneChangeEffect.Color));
        ShowClutterOverTheBuiltRoom(room);
        StartRoutine(cover.FadeOut());
        World.Sound.MusicVolume = 0;
        SoundSFX.Play(SFXIndex.EpisodeEndingBGM);
        yield return Wait.Seconds(BeforeSeconds);

        Unbuild(room);
        yield return Wait.For(Replay(room));

        // The reward popup brings the fireworks.
        yield return Wait.Seconds(AfterSeconds);
        PopupRewardItems.Show(EpisodeCompletion.PayReward(manager.Record)).SetCloseEvent(OnPressRewardItem);
    }

    /// <summary>The finished room, with the mess that the clean-up took away lying over it once more.</summary>
    private static void ShowClutterOverTheBuiltRoom(EpisodePrefab room)
    {
        room.Clutter?.Active = true;
        room.Clutter?.Alpha = 1;
    }

    /// <summary>The mess goes and every object but the clean-up is shabby again, ready to be built anew.</summary>
    private static void Unbuild(EpisodePrefab room)
    {
        room.Clutter?.Active = false;
        foreach (var item in room.Objects.Where(item => item.Index != EpisodeObjectData.CleanUp))
        {
            item.SetBaseImage();
        }
    }

    private IEnumerator<Wait> Replay(EpisodePrefab room)
    {
        Node.Animate(CloseUp, 1, SecondsPerObject * room.Objects.Count, zoom => Stage.Zoom = zoom);
        yield return Wait.Seconds(BeatSeconds);
        foreach (var item in room.SortedByBuildOrder.Where(item => item.Index != EpisodeObjectData.CleanUp))
        {
            item.BlendTo(manager.Record.GetSavedBuildIndex(item.Index));
            Punch(item);

            Stage.Effects.ShowBuildEffect(item, BuildUpEffectType.Select);
            SoundSFX.PlayCap(SFXIndex.EpisodeEndingInstall);
            yield return Wait.Seconds(SecondsPerObject);
        }
    }

    /// <summary>
    /// Every object swells about its pivot edge, walls and floors too: the holder already stands on that edge.
    /// </summary>
    private static void Punch(EpisodePrefabData item)
    {
        var holder = item.Holder;
        holder.KillTweens();
        (holder.Position, holder.Scale) = (item.RestPosition, Vector2.One);
        holder.PunchScale(PunchBy, PunchSeconds, PunchSwings, PunchElasticity);
    }

    private void OnPressRewardItem()
    {
        if (PlayerDataManager.Instance.Episodes.CurrentEpisodeNo == EpisodeAfterFirst)
        {
            PopupManager.Instance.Open(PopupType.PopupRating)?.SetCloseEvent(OpenPopupSelectEpisode);
        }
        else
        {
            OpenPopupSelectEpisode();
        }
    }

    private void OpenPopupSelectEpisode()
    {
        manager.HideAllUIInSelectObjectTime(hide: false);
        LobbyActions.OpenEpisodeSelection(nextPanel: true);
        Node.Destroy();
    }
}
