using Kessa.App.Meta.Rooms;
using Kessa.Core.Episodes;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp;

/// <summary>A room as the player has built it, and the camera that looks at it.</summary>
public sealed class RoomStage : Component, ILateUpdate
{
    private const float PanSeconds = 1;
    private const float PanShare = 0.7f;
    private const float ClosestZoom = 1.35f;

    /// <summary>An object within this share of the screen's top or bottom is brought nearer to the middle.</summary>
    private const float EdgeShare = 0.2f;

    private Camera camera = null!;
    private float cameraY;
    private float closeUp = 1;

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

    /// <summary>Brings an object into good view.</summary>
    /// <param name="item">The object that is being chosen.</param>
    /// <param name="coveredHeight">How much of the screen's foot is hidden by the menu.</param>
    public void PanTowards(EpisodePrefabData item, float coveredHeight)
    {
        if (item.Table.EffectType == ObjectMotion.Still)
        {
            return;
        }

        var screenHeight = World.Screen.Size.Y;
        var height = item.Target.WorldPosition.Y / screenHeight;
        var zoom = ZoomThatUncovers(item.Extent, coveredHeight);
        if (zoom > 1 || Math.Abs(height) >= 0.5f - EdgeShare)
        {
            var reach = ReachAt(zoom);
            var y = Node.FromWorld(item.Target.WorldPosition).Y + (Math.Sign(height) * PanShare * reach);
            PanTo(Math.Clamp(y, -reach, reach), zoom);
        }
    }

    public void PanBack() => PanTo(0, 1);

    public void LateUpdate()
    {
        // The window may change its shape at any time, and the camera must never look beyond the paint.
        var zoom = (Room?.CameraZoom ?? 1) * Zoom * closeUp;
        var reach = ReachAt(zoom);
        camera.LookAt(new Vector2(0, Math.Clamp(cameraY, -reach, reach)), zoom);
    }

    protected override void Awake()
    {
        camera = Node.Add(new Camera(BuildUpPlanes.Room));
        Effects = new BuildEffects(Node);
    }

    private float ReachAt(float zoom) => Math.Max(0, EpisodePrefab.HalfHeight - (World.Screen.Size.Y / 2 / zoom));

    /// <summary>
    /// Below a rug there is too little paint to pan it clear of the menu, so the camera also moves in, though never so far
    /// that the object's sides leave the screen.
    /// </summary>
    private float ZoomThatUncovers(Rect extent, float coveredHeight)
    {
        var needed = coveredHeight / Math.Max(1, extent.Min.Y + EpisodePrefab.HalfHeight);
        var fitting = World.Screen.Size.X / 2 / Math.Max(-extent.Min.X, extent.Max.X);
        return Math.Max(1, Math.Min(needed, Math.Min(fitting, ClosestZoom)));
    }

    private void PanTo(float y, float zoom)
    {
        Node.KillTweens();
        Node.Animate(cameraY, y, PanSeconds, value => cameraY = value, Ease.OutSine);
        Node.Animate(closeUp, zoom, PanSeconds, value => closeUp = value, Ease.OutSine);
    }
}
