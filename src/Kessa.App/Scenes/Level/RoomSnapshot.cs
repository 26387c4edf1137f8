using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Scenes.Level;

/// <summary>A blurred picture of the room as the player left it, kept for the levels that follow.</summary>
public sealed class RoomSnapshot
{
    private const float BlurRadius = 12;

    public static RoomSnapshot Instance => World.Current.Get<RoomSnapshot>();

    /// <summary>Null until a room has been seen.</summary>
    public Sprite? Picture { get; private set; }

    public void Take(Node room)
    {
        if (room.World.Renderer is not { } renderer || room.Children.Count == 0)
        {
            return;
        }

        if (Picture is { } old)
        {
            renderer.Release(old.Texture);
        }

        Picture = renderer.Snapshot(room, BlurRadius);
    }
}
