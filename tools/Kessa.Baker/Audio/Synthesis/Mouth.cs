namespace Kessa.Baker.Audio.Synthesis;

/// <summary>The resonances that turn a buzz into a vowel.</summary>
internal static class Mouth
{
    public const string Letters = "aeioulmr";

    private const double Sharpness = 5;

    /// <summary>The first three formants of each of <see cref="Letters"/>, in hertz.</summary>
    private static readonly Vector3[] Formants =
    [
        new(760, 1200, 2550), new(520, 1850, 2500), new(290, 2250, 3000), new(480, 830, 2450),
        new(310, 720, 2250), new(360, 1250, 2700), new(240, 1000, 2200), new(340, 1100, 1500),
    ];

    private static readonly Vector3 Strengths = new(1, 0.8f, 0.4f);

    public static bool Knows(char letter) => Letters.Contains(letter);

    /// <summary>The formants part of the way through a row of vowels.</summary>
    public static Vector3 Shape(string vowels, double progress)
    {
        var position = progress * (vowels.Length - 1);
        var from = (int)position;
        var to = Math.Min(from + 1, vowels.Length - 1);
        return Vector3.Lerp(
            Formants[Letters.IndexOf(vowels[from])], Formants[Letters.IndexOf(vowels[to])], (float)(position - from));
    }

    /// <summary>How well a mouth of that shape lets a frequency through.</summary>
    public static double Gain(Vector3 formants, double hertz)
    {
        double gain = 0;
        for (var index = 0; index < 3; index++)
        {
            var detuning = Sharpness * ((hertz / formants[index]) - (formants[index] / hertz));
            gain += Strengths[index] / Math.Sqrt(1 + (detuning * detuning));
        }

        return gain;
    }
}
