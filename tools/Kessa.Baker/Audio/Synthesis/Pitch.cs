namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Pitches are counted in semitones, with middle C at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const int ConcertA = 69;
    private const double ConcertAHertz = 440;

    public static double FromHertz(double hertz) => ConcertA + (Octave * Math.Log2(hertz / ConcertAHertz));

    public static double ToHertz(double pitch) => ConcertAHertz * Math.Pow(2, (pitch - ConcertA) / Octave);
}
