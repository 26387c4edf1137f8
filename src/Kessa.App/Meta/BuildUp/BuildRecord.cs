using System.Globalization;
using Kessa.Core.Episodes;
using Kessa.Engine;
using Kessa.Engine.Storage;

namespace Kessa.App.Meta.BuildUp;

/// <summary>What is stored of one episode: how each object is built, and how far the story has come.</summary>
public sealed class BuildRecord(int episodeNo)
{
    private readonly PreferenceStore store = World.Current.Preferences;
    private readonly string prefix = EpisodeNames.GetEpisodeFormatStringName(episodeNo) + "-";

    public int EpisodeNo => episodeNo;

    /// <summary>The key reads the other way round: it holds true until the episode has been started.</summary>
    public bool IsUnvisited
    {
        get => store.GetBool(prefix + "Started", true);
        set => store.SetBool(prefix + "Started", value);
    }

    public bool IsFinished
    {
        get => store.GetBool(prefix + "End");
        set => store.SetBool(prefix + "End", value);
    }

    /// <summary>Finished, but the ending has not paid its reward yet.</summary>
    public bool IsEndingPending
    {
        get => store.GetBool(prefix + "EndPending");
        set => store.SetBool(prefix + "EndPending", value);
    }

    /// <summary>An object's variant, from 1 to 3, or 0 while it is not built.</summary>
    public int GetSavedBuildIndex(int objectIndex) => store.GetInt(KeyOf(objectIndex));

    public bool IsBuilt(int objectIndex) => GetSavedBuildIndex(objectIndex) != 0;

    public void Save(int objectIndex, int variant) => store.SetInt(KeyOf(objectIndex), variant);

    private string KeyOf(int objectIndex) => prefix + objectIndex.ToString(CultureInfo.InvariantCulture);
}
