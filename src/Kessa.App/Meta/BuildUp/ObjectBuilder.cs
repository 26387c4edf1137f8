/*
 * Carries an object from the drop of its tool to the saved record. CompleteBuild either sweeps the
 * clutter away and saves, or opens the menu with the first variant tried on; in that case nothing
 * is saved until Install is called for a paid offer. Both ways end in UpdateUserEpisodeData, which
 * saves the object and its companions, then finishes the episode, opens a dialog or brings the UI
 * back, and last reports the build.
 */
using Kessa.App.Meta.BuildUp.Menu;
using Kessa.App.Meta.Rooms;
using Kessa.App.Services.Analytics;
using Kessa.Core.Sound;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp;

/// <summary>Takes an object from the drop of its tool to the stored build, and on to what the story makes of that.</summary>
internal sealed class ObjectBuilder(BuildUpManager manager)
{
    private const int FirstVariant = 1;
    private const float SweepSeconds = 0.6f;

    /// <summary>What follows a drop. Only the clean-up is built by it; anything else is first tried on in the menu.</summary>
    public void CompleteBuild(EpisodePrefabData item)
    {
        if (item.Index == EpisodeObjectData.CleanUp)
        {
            manager.StartRoutine(CleanUp(item));
        }
        else
        {
            manager.Menu.ShowMenu(item, FirstVariant);
            item.BlendTo(FirstVariant);
            item.Wobble();
        }
    }

    /// <summary>Puts a variant that has been paid for in its place.</summary>
    public void Install(EpisodePrefabData item, VariantOffer offer)
    {
        SoundSFX.Play(SFXIndex.EpisodeObjectInstall);
        manager.Stage.Effects.ShowBuildEffect(item, BuildUpEffectType.Finally);
        item.BlendTo(offer.Variant);
        item.Land();
        UpdateUserEpisodeData(item, offer);
    }

    private IEnumerator<Wait> CleanUp(EpisodePrefabData item)
    {
        // Held until the routine ends, so input stays locked through the sweep and the save.
        using var input = manager.World.Input.Lock.Hold();
        manager.Buttons.UpdateButtonObject(hide: true);
        var clutter = manager.Stage.Room!.Clutter;
        clutter?.FadeTo(0, SweepSeconds);
        // As long as the fade, so the clutter is switched off only once it can't be seen. A room
        // without clutter waits just the same and is saved.
        yield return Wait.Seconds(SweepSeconds);
        clutter?.Active = false;
        UpdateUserEpisodeData(item, new VariantOffer(manager.Record, item.Index, FirstVariant));
    }

    private void UpdateUserEpisodeData(EpisodePrefabData item, VariantOffer offer)
    {
        var (record, room) = (manager.Record, manager.Stage.Room!);
        // Has to be read before the save, after which the object counts as built.
        var isFirstBuild = !record.IsBuilt(item.Index);
        record.Save(item.Index, offer.Variant);
        // Companions are built along with the object, in the same variant and without a charge of
        // their own. Those already built keep their look, and an index the room has no data for is
        // passed over.
        foreach (var index in item.Table.BundleProbIndex)
        {
            if (index != EpisodeObjectData.CleanUp && !record.IsBuilt(index) && room.GetData(index) is { } companion)
            {
                record.Save(index, offer.Variant);
                companion.BlendTo(offer.Variant);
                companion.Land();
            }
        }

        // Comes after the companions are saved, since one of them may be the last object missing.
        // The check on IsFinished keeps a later restyle from finishing the episode again.
        var completesEpisode = !record.IsFinished && room.Objects.All(other => record.IsBuilt(other.Index));
        if (completesEpisode)
        {
            EpisodeCompletion.Finish(record);
            manager.Story.Close();
        }
        else if (!isFirstBuild || !manager.Story.CheckAndOpenDialog(item.Index))
        {
            // Reached by a restyle, for which the story isn't asked at all, and by a first build
            // that opens no dialog.
            manager.HideAllUIInSelectObjectTime(hide: false);
        }

        // Sent for restyles too, told apart by IsFirstBuild. The gold price goes along even when
        // the variant cost jewels or an ad.
        AppEventManager.Instance.SendAppEventFirstTimeBuildProb(
            new BuiltProp(record.EpisodeNo, item.Index, offer.Variant, offer.GoldPrice, offer.PremiumValue)
            {
                IsFirstBuild = isFirstBuild,
                CompletesEpisode = completesEpisode,
                IsDiscount = offer.IsDiscount,
            });
    }
}
