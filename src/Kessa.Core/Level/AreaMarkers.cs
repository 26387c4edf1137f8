using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.Core.Level;

/// <summary>The markers that show a board area in play.</summary>
internal static class AreaMarkers
{
    /// <summary>Gives back to its pool every marker that is still there, and forgets them all.</summary>
    public static void Clear(List<Node> markers)
    {
        foreach (var marker in markers.Where(marker => !marker.IsDestroyed))
        {
            marker.Despawn();
        }

        markers.Clear();
    }
}
