namespace Kessa.Engine.Particles;

/// <summary>
/// A number that each particle draws for itself. Written as a pair, <c>(0.3f, 0.5f)</c>, or as a single number.
/// </summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);

    public float Draw(RandomSource random) => random.Range(Min, Max);
}
