namespace Kessa.Engine;

/// <summary>One party's share of a <see cref="HoldCounter"/>. Disposing it twice lowers the counter once.</summary>
public sealed class Hold : IDisposable
{
    private HoldCounter? counter;

    internal Hold(HoldCounter counter)
    {
        this.counter = counter;
        counter.Count += 1;
    }

    public void Dispose()
    {
        counter?.Count -= 1;
        counter = null;
    }
}
