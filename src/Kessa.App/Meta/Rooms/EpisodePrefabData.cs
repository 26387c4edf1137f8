using Kessa.Core.Episodes;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Rooms;

/// <summary>One buildable object of a room. The clean-up is one too, with nothing to show.</summary>
public sealed class EpisodePrefabData
{
    private readonly EpisodeBundle bundle;
    private readonly RoomObject source;
    private readonly SpriteRenderer picture;
    private readonly HitArea touch;

    internal EpisodePrefabData(Node room, EpisodeBundle bundle, RoomObject source)
    {
        (this.bundle, this.source) = (bundle, source);
        Icons = [.. source.Icons.Select(bundle.SpriteOf)];
        RestPosition = source.Variants is [var first, ..] ? first.Centre + (first.Size / 2 * Towards(Table.Pivot)) : default;
        Holder = room.AddChild($"{Index}", RestPosition);
        Holder.Order = Table.SortingOrder;
        picture = Holder.AddChild(nameof(Target)).Add(new SpriteRenderer(null));
        touch = Target.Add(new HitArea());
        SetBaseImage();
    }

    public int Index => Table.Index;

    public EpisodeObjectData Table => source.Row;

    /// <summary>
    /// What animations move and scale: it stands on the object's pivot edge. Presses on a built object reach it.
    /// </summary>
    public Node Holder { get; }

    /// <summary>Where <see cref="Holder"/> belongs, for an animation that was cut short to put it back.</summary>
    public Vector2 RestPosition { get; }

    /// <summary>At the middle of the look on show.</summary>
    public Node Target => picture.Node;

    /// <summary>In the room's units.</summary>
    public Vector2 ButtonPosition => source.Button;

    /// <summary>What the three variants cover between them, in the room's units.</summary>
    public Rect Extent => new(
        source.Variants.Select(look => look.Centre - (look.Size / 2)).Aggregate(Vector2.Min),
        source.Variants.Select(look => look.Centre + (look.Size / 2)).Aggregate(Vector2.Max));

    /// <summary>Square pictures of the three variants.</summary>
    public IReadOnlyList<Sprite> Icons { get; }

    /// <summary>The variant on show, or 0 for the base look.</summary>
    public int ShownVariant { get; private set; }

    public string GetName() => LocalizingStringManager.Instance.Language switch
    {
        Language.Japanese when Table.Ja is { Length: > 0 } name => name,
        Language.Korean when Table.Ko is { Length: > 0 } name => name,
        Language.German when Table.De is { Length: > 0 } name => name,
        _ => Table.En,
    };

    public void SetBaseImage() => Show(0, source.Base);

    /// <summary>Shows variant 1, 2 or 3, with its touch outline. Any other number changes nothing.</summary>
    public void ChangeImage(int toIndex)
    {
        if (toIndex >= 1 && toIndex <= source.Variants.Count)
        {
            Show(toIndex, source.Variants[toIndex - 1]);
        }
    }

    private static Vector2 Towards(Pivot pivot) => pivot switch
    {
        Pivot.Left => -Vector2.UnitX,
        Pivot.Right => Vector2.UnitX,
        Pivot.Top => Vector2.UnitY,
        Pivot.Bottom => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    private void Show(int variant, RoomPicture? look)
    {
        ShownVariant = variant;
        picture.Sprite = look is null ? null : bundle.SpriteOf(look);
        Target.Position = (look?.Centre ?? ButtonPosition) - RestPosition;
        touch.Polygon = TouchOutline.Widen(look?.Outline ?? [], TouchOutline.Reach);
        touch.Enabled = variant > 0;
    }
}
