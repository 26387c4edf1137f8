/*
 * Builds an instrument from a statement's options, falling back to the basis for each that is
 * absent. Taking an option removes it from the statement, so that Statement.RejectLeftovers can
 * later report the unknown ones. A given list of overtones replaces the basis's list as a whole.
 * The result is a new object, so a setting left out of the initializer would lose the basis's
 * value.
 */
using Kessa.Baker.Audio.Synthesis;

namespace Kessa.Baker.Audio.Recipes;

/// <summary>Reads the options that shape a sound.</summary>
internal static class InstrumentReader
{
    /// <summary>The instrument with every setting that the statement names changed.</summary>
    public static Instrument Read(Statement line, Instrument basis) => new()
    {
        Overtones = line.Take("overtones")?.Split(',').Select(ReadOvertone).ToArray() ?? basis.Overtones,
        Noise = line.Take("noise", 0.2, 50) ?? basis.Noise,
        Vowels = line.Take("vowels") is { } vowels ? ReadVowels(vowels) : basis.Vowels,
        Throat = line.Take("throat", 0.5, 2) ?? basis.Throat,
        Attack = line.Take("attack", 0.001, 10) ?? basis.Attack,
        Decay = line.Take("decay", 0.01, 30) ?? basis.Decay,
        Damping = line.Take("damping", 0, 3) ?? basis.Damping,
        Release = line.Take("release", 0.005, 10) ?? basis.Release,
        Swell = line.Take("swell", 0.05, 0.95) ?? basis.Swell,
        Bend = line.Take("bend", -48, 48) ?? basis.Bend,
        BendTime = line.Take("bend-time", 0.001, 5) ?? basis.BendTime,
        Vibrato = line.Take("vibrato", 0, 12) ?? basis.Vibrato,
        Tremolo = line.Take("tremolo", 0, 1) ?? basis.Tremolo,
        Rate = line.Take("rate", 0.1, 100) ?? basis.Rate,
    };

    /// <summary>
    /// 2:0.5 gives the ratio 2 and the level 0.5.
    /// </summary>
    private static Overtone ReadOvertone(Word word) => word.Split(':') is [var ratio, var level]
        ? new Overtone(ratio.ToNumber(0.1, 64), level.ToNumber(0.001, 10))
        : throw word.Error($"an overtone is written ratio:level, not '{word.Text}'");

    /// <summary>
    /// The length is tested because All is true of an empty text.
    /// </summary>
    private static string ReadVowels(Word word) => word.Text.Length > 0 && word.Text.All(Mouth.Knows)
        ? word.Text
        : throw word.Error($"'{word.Text}' must be made of the letters {Mouth.Letters}");
}
