using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Places its node's active children by their sizes, and again whenever they or their sizes change.</summary>
public abstract class Layout : Component, ILateUpdate
{
    private int arrangedFor;

    /// <summary>
    /// Whether the node grows and shrinks to hold the children, as the content of a scroll view must.
    /// </summary>
    public bool FitsChildren { get; set; }

    /// <summary>The room left before the first child and after the last.</summary>
    public float Padding { get; set; }

    public void LateUpdate()
    {
        if (Fingerprint() != arrangedFor)
        {
            Arrange();
        }
    }

    /// <summary>Places the children now, for code that needs their positions before the frame ends.</summary>
    public void Arrange()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Get<Layout>()?.Arrange();
        }

        Place();
        arrangedFor = Fingerprint();
    }

    protected override void OnEnable() => Arrange();

    protected abstract void Place();

    private int Fingerprint()
    {
        var hash = Node.FullSize.GetHashCode();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child)
            {
                hash = HashCode.Combine(hash, child, child.Size);
            }
        }

        return hash;
    }
}
