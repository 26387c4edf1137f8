/*
 * Shows the blueprint in a routine run by the manager. It hides the controls, animates
 * PageCurl.Laid from 0 to 1, pauses, and takes it back to 0. Input is locked throughout, and the
 * controls return after the page is destroyed. Without a room it reports the problem and plays
 * nothing.
 */
using Kessa.Core.Diagnostics;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Cinematics;

/// <summary>Lays the episode's blueprint over the room like a turning page, and peels it off again.</summary>
internal static class AnimateEpisodeBlueprint
{
    private const float ClearSeconds = 0.4f;
    private const float CurlSeconds = 1.4f;
    private const float LookSeconds = 1;
    private const float RestSeconds = 0.2f;

    public static void Play(BuildUpManager manager)
    {
        if (manager.Stage.Room is { } room)
        {
            manager.StartRoutine(Run(manager, room.BlueprintImage));
        }
        else
        {
            var problem = $"episodePrefab is null : {manager.EpisodeNo}";
            CrashReport.Instance.Log(problem);
            CrashReport.Instance.RecordException(new InvalidOperationException(problem));
        }
    }

    private static IEnumerator<Wait> Run(BuildUpManager manager, Sprite blueprint)
    {
        using var input = manager.World.Input.Lock.Hold();
        manager.HideAllUIInSelectObjectTime(hide: true);
        yield return Wait.Seconds(ClearSeconds);

        var page = manager.Stage.Node.AddChild("Blueprint").Add(new PageCurl(blueprint));
        // Its own camera puts the page at depth 10, between the effects at 5 and the menu at 30.
        page.Node.Add(new Camera(BuildUpPlanes.Cinematic));
        yield return Curl(page, 1);
        yield return Wait.Seconds(LookSeconds);
        yield return Curl(page, 0);
        yield return Wait.Seconds(RestSeconds);
        page.Node.Destroy();
        manager.HideAllUIInSelectObjectTime(hide: false);
    }

    private static Tween Curl(PageCurl page, float laid)
    {
        SoundSFX.Play(SFXIndex.BlueprintPaper);
        // Starting from the current share lets one method both lay the page and peel it off. The
        // routine waits on the returned tween before its next step.
        return page.Node.Animate(page.Laid, laid, CurlSeconds, share => page.Laid = share, Ease.Linear);
    }
}
