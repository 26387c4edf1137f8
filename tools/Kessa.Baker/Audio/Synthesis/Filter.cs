using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>A state-variable filter, which stays stable while it is being retuned.</summary>
internal sealed class Filter
{
    /// <summary>The narrowness at which the low and high outputs have no resonant bump.</summary>
    public const double Flat = 0.7071;

    private double warp, damping, scale;
    private double bandState, lowState;

    public Filter Tune(double hertz, double narrowness = Flat)
    {
        warp = Math.Tan(Math.PI * hertz / SampleRate);
        damping = 1 / narrowness;
        scale = 1 / (1 + (warp * (warp + damping)));
        return this;
    }

    public (double Low, double Band, double High) Next(double input)
    {
        // Numbers that shrink for ever become denormal, and arithmetic on those is many times slower.
        const double Floor = 1e-20;

        var high = (input + Floor - ((damping + warp) * bandState) - lowState) * scale;
        var band = (warp * high) + bandState;
        var low = (warp * band) + lowState;
        bandState = band + (warp * high);
        lowState = low + (warp * band);
        return (low, band * damping, high);
    }
}
