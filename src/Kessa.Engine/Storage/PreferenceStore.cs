using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Kessa.Engine.Storage;

/// <summary>
/// Small values that outlast the run. Whatever a frame sets is stored together when the frame ends, so a payment and what
/// it buys cannot be torn apart. Reading allocates nothing, and a value that is absent or unreadable gives the fallback.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The longest key or value that the store takes, in UTF-16 characters.</summary>
    public const int MostCharacters = PreferenceFile.MostCharacters;

    private const double RetrySeconds = 5;

    private readonly PreferenceFile file;
    private readonly SortedDictionary<string, string> values;
    private readonly ILogger log;
    private readonly IPreferenceJournal? journal;
    private bool hasChanges;
    private double nextAttempt;

    internal PreferenceStore(DataFolder folder, ILogger log, IPreferenceJournal? journal = null)
    {
        this.log = log;
        this.journal = journal;
        file = new PreferenceFile(folder, "preferences", log);
        values = file.Load();
        LostEveryCopy = file.LostEveryCopy;
        journal?.Loaded(values);
    }

    /// <summary>
    /// Whether the store began empty because no copy on the disk could be read. Those copies are set aside in the data
    /// folder by the first save.
    /// </summary>
    public bool LostEveryCopy { get; }

    /// <summary>Whether the last attempt to store the changes failed. They are tried again now and then.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The changes so far have been written to the disk.</summary>
    public event Action? Stored;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => GetNumber(key, fallback);

    public long GetLong(string key, long fallback = 0) => GetNumber(key, fallback);

    public float GetFloat(string key, float fallback = 0) => GetNumber(key, fallback);

    public bool GetBool(string key, bool fallback = false) => GetString(key) switch
    {
        "1" => true,
        "0" => false,
        _ => fallback,
    };

    /// <exception cref="ArgumentOutOfRangeException">The key or the value is longer than <see cref="MostCharacters"/>.</exception>
    public void SetString(string key, string value)
    {
        // Refused here, where it is a mistake of the caller's, and not in every save to come.
        if (!PreferenceFile.Fits(key) || !PreferenceFile.Fits(value))
        {
            throw new ArgumentOutOfRangeException(
                nameof(value), $"The preference {key[..Math.Min(key.Length, 40)]} is longer than {MostCharacters} characters.");
        }

        if (!values.TryGetValue(key, out var old) || old != value)
        {
            values[key] = value;
            hasChanges = true;
        }
    }

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetString(key, value ? "1" : "0");

    public void DeleteKey(string key) => hasChanges |= values.Remove(key);

    /// <summary>Stores the changes so far at once, for when no frame may end soon: the game is pausing or quitting.</summary>
    public void Flush()
    {
        if (!hasChanges)
        {
            return;
        }

        // Outside the try, so that a journal that cannot be written fails its check and is never taken for a full disk.
        journal?.Storing(values);
        try
        {
            file.Save(values);
        }
        catch (Exception failure) when (DataFolder.IsDiskFailure(failure))
        {
            if (!IsFailing)
            {
                log.LogError("The saved game cannot be written; trying again until it can: {Reason}", failure.Message);
            }

            IsFailing = true;
            return;
        }

        hasChanges = false;
        IsFailing = false;
        journal?.Stored();
        Stored?.Invoke();
    }

    internal void EndFrame(double now)
    {
        if (!IsFailing || now >= nextAttempt)
        {
            Flush();
            nextAttempt = now + RetrySeconds;
        }
    }

    private T GetNumber<T>(string key, T fallback)
        where T : struct, INumber<T> =>
        T.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : fallback;
}
