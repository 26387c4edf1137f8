using Kessa.App.Meta.Rooms;
using Kessa.Core.Episodes;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp;

/// <summary>A room as the player has built it, and the camera that looks at it.</summary>
public sealed class RoomStage : Component, ILateUpdate
{
    private const float PanSeconds = 1;
    private const float PanShare = 0.7f;

    /// <summary>An object within this share of the screen's top or bottom is brought nearer to the middle.</summary>
    private const float EdgeShare = 0.2f;

    private Camera camera = null!;
    private float cameraY;

    /// <summary>Null until an episode has been loaded.</summary>
    public EpisodePrefab? Room { get; private set; }

    public BuildEffects Effects { get; private set; } = null!;

    /// <summary>Multiplies the magnification at which the room fills the window.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Puts a room in the place of the one before.</summary>
    public EpisodePrefab Show(EpisodeBundle bundle, BuildRecord record)
    {
        Room?.Node.Destroy();
        Room = EpisodePrefab.AddTo(Node, bundle);
        Room.Clutter?.Active = !record.IsBuilt(EpisodeObjectData.CleanUp);
        foreach (var item in Room.Objects)
        {
            item.ChangeImage(record.GetSavedBuildIndex(item.Index));
        }

        LateUpdate();
        return Room;
    }

    public void PanTowards(EpisodePrefabData item)
    {
        var screenHeight = World.Screen.Size.Y;
        var height = item.Target.WorldPosition.Y / screenHeight;
        if (item.Table.EffectType != ObjectMotion.Still && Math.Abs(height) >= 0.5f - EdgeShare)
        {
            var room = Math.Max(0, EpisodePrefab.HalfHeight - (screenHeight / 2));
            PanTo(Math.Clamp(Node.FromWorld(item.Target.WorldPosition).Y + (Math.Sign(height) * PanShare * room), -room, room));
        }
    }

    public void PanBack() => PanTo(0);

    public void LateUpdate()
    {
        // The window may change its shape at any time, and the camera must never look beyond the paint.
        var zoom = (Room?.CameraZoom ?? 1) * Zoom;
        var reach = Math.Max(0, EpisodePrefab.HalfHeight - (World.Screen.Size.Y / 2 / zoom));
        camera.LookAt(new Vector2(0, Math.Clamp(cameraY, -reach, reach)), zoom);
    }

    protected override void Awake()
    {
        camera = Node.Add(new Camera(BuildUpPlanes.Room));
        Effects = new BuildEffects(Node);
    }

    private void PanTo(float y)
    {
        Node.KillTweens();
        Node.Animate(cameraY, y, PanSeconds, value => cameraY = value, Ease.OutSine);
    }
}
