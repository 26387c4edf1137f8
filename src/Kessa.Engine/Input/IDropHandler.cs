using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

public interface IDropHandler
{
    /// <summary>A drag that <paramref name="dragged"/> handled was let go over this node.</summary>
    void OnDrop(Node dragged);
}
