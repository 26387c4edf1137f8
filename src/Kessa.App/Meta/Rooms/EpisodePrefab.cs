using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Tables.Rows;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Rooms;

/// <summary>An episode's room on the screen. It starts as a player first finds it: shabby, and under its clutter.</summary>
public sealed class EpisodePrefab : Component
{
    private const int BackgroundOrder = -1;

    private static readonly int[] PriceBase =
        [500, 700, 800, 900, 950, 1000, 1050, 1100, 1150, 1180, 1200, 1220, 1240, 1260, 1280];

    private EpisodePrefab(EpisodeBundle bundle) => Bundle = bundle;

    /// <summary>From the room's centre to the top of its paint, beyond which a camera must not look.</summary>
    public static float HalfHeight => RoomManifest.ArtSize.Y / 2;

    public EpisodeBundle Bundle { get; }

    public IReadOnlyList<EpisodePrefabData> Objects { get; private set; } = [];

    /// <summary>Ties stay in the order of <see cref="Objects"/>.</summary>
    public IReadOnlyList<EpisodePrefabData> SortedByBuildOrder { get; private set; } = [];

    /// <summary>What the clean-up takes away; null when the episode has none.</summary>
    public Node? Clutter { get; private set; }

    /// <summary>As large as the room, and centred on it.</summary>
    public Sprite BlueprintImage => Bundle.SpriteOf(Bundle.Room.Blueprint);

    /// <summary>The least magnification at which the room fills the window: 1 for every shape from 4:3 to 21:9.</summary>
    public float CameraZoom
    {
        get
        {
            var needed = World.Screen.Size / RoomManifest.ArtSize;
            return Math.Max(1, Math.Max(needed.X, needed.Y));
        }
    }

    /// <summary>
    /// Sets a room up under a parent. It takes the orders from -1 up, so it needs a camera or a layer to itself.
    /// </summary>
    public static EpisodePrefab AddTo(Node parent, EpisodeBundle bundle)
    {
        var room = parent.AddChild(bundle.Name).Add(new EpisodePrefab(bundle));
        room.AddPicture("Background", bundle.Room.Background, BackgroundOrder);
        room.Objects = [.. bundle.Room.Objects.Select(item => new EpisodePrefabData(room.Node, bundle, item))];
        room.SortedByBuildOrder = [.. room.Objects.OrderBy(item => item.Table.BuildOrder)];
        if (bundle.Room.Clutter is { } clutter)
        {
            room.Clutter = room.AddPicture("000", clutter, room.GetData(EpisodeObjectData.CleanUp)?.Table.SortingOrder ?? 0);
        }

        return room;
    }

    /// <summary>An object's price in gold coins.</summary>
    public static int GetProbPrice(int episode, int index)
    {
        if (episode == 1 && index == EpisodeObjectData.CleanUp)
        {
            return 0;
        }

        var step = episode switch { <= 2 => 5, <= 10 => 10, <= 14 => 15, _ => 20 };
        var steps = int.IsOddInteger(index) ? index - 3 : index;
        var sum = PriceBase[Math.Clamp(episode, 1, PriceBase.Length) - 1] + (steps * step);
        return (int)MathF.Round(sum / 10f, MidpointRounding.ToEven) * 10;
    }

    public EpisodePrefabData? GetData(int objectIndex) => Objects.FirstOrDefault(item => item.Index == objectIndex);

    private Node AddPicture(string name, RoomPicture picture, int order)
    {
        var node = Node.AddChild(name, picture.Centre);
        node.Order = order;
        node.Add(new SpriteRenderer(Bundle.SpriteOf(picture)));
        return node;
    }
}
