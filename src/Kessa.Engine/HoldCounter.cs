namespace Kessa.Engine;

/// <summary>
/// Something that several parties raise and must lower again, such as a busy counter or a lock. Each takes a
/// <see cref="Hold"/>, as a rule in a <c>using</c> scope, so that a stopped routine lets go by itself.
/// </summary>
public sealed class HoldCounter
{
    public int Count { get; internal set; }

    public bool IsHeld => Count > 0;

    public Hold Hold() => new(this);
}
