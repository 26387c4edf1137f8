namespace Kessa.Core.Player;

/// <summary>Which episodes the player has reached and bought.</summary>
public sealed class EpisodeProgress
{
    private const string PurchasesKey = "EpisodePurchaseJson";
    private const int FirstEpisode = 1;

    private readonly PlayerContext context;
    private readonly StoredInt current;
    private readonly StoredFlag allCleared;
    private readonly Dictionary<int, bool> purchased;

    internal EpisodeProgress(PlayerContext context)
    {
        this.context = context;
        current = context.Int("CurrentEpisode", FirstEpisode, min: FirstEpisode);
        allCleared = context.Flag("AllClearedEpisode");
        purchased = StoredJson.Read(context.Store, PurchasesKey, StoredJson.Default.Flags) ?? [];
        if (purchased.Count == 0)
        {
            SaveEpisodePurchase(FirstEpisode);
        }

        PlayingEpisodeNo = purchased.Keys.Where(no => no <= CurrentEpisodeNo && purchased[no]).Append(FirstEpisode).Max();
    }

    /// <summary>The highest episode reached.</summary>
    public int CurrentEpisodeNo => current.Value;

    /// <summary>Whether every episode there is has been finished.</summary>
    public bool AllClearedEpisode => allCleared.Value;

    /// <summary>The episode that the lobby shows. Every run starts with the highest one that was bought.</summary>
    public int PlayingEpisodeNo { get; set; }

    public void SaveCurrentEpisodeNo(int episodeNo, bool allClearedEpisode)
    {
        (current.Value, allCleared.Value) = (episodeNo, allClearedEpisode);
        Announce("Episode", CurrentEpisodeNo);
        Announce("AllCleared", AllClearedEpisode);
    }

    /// <summary>Whether the player has finished an episode: any before the highest reached, and that one once all are.</summary>
    public bool IsCleared(int episodeNo) =>
        episodeNo < CurrentEpisodeNo || (episodeNo == CurrentEpisodeNo && AllClearedEpisode);

    /// <summary>Moves a player who had finished every episode on to the next, once there is one.</summary>
    /// <param name="maxEpisode">The highest episode that the server offers now.</param>
    /// <returns>Whether the player moved on.</returns>
    public bool MoveOnToNewEpisode(int maxEpisode)
    {
        if (!AllClearedEpisode || CurrentEpisodeNo >= maxEpisode)
        {
            return false;
        }

        SaveCurrentEpisodeNo(CurrentEpisodeNo + 1, allClearedEpisode: false);
        return true;
    }

    public bool DidEpisodePurchased(int episodeNo) => purchased.GetValueOrDefault(episodeNo);

    public void SaveEpisodePurchase(int episodeNo)
    {
        purchased[episodeNo] = true;
        StoredJson.Write(context.Store, PurchasesKey, purchased, StoredJson.Default.Flags);
    }

    private void Announce(string name, object value)
    {
        context.Events.OnPushTagChanged(name, value);
        context.CrashReport.SetCustomKey(name, value);
    }
}
