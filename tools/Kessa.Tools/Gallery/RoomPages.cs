/*
 * Turns each episode row of the shipped tables into gallery pages: one shabby, one for each style
 * from 1 to RoomManifest.VariantCount, and one blueprint. Page does the shared work of fetching
 * the bundle and adding the room, then passes the room to a delegate that dresses it for its
 * picture.
 */
using Kessa.App.Meta.Rooms;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Drawing;
using Kessa.Engine.Storage;

namespace Kessa.Tools.Gallery;

/// <summary>Each episode's room: shabby, in its three styles, and as a blueprint.</summary>
internal static class RoomPages
{
    public static IEnumerable<GalleryPage> All =>
        ShippedTables.Of(ContentFolder.Shipped).Rows.Episode!.SelectMany(row => Of(row.Episode));

    private static IEnumerable<GalleryPage> Of(int episodeNo) =>
    [
        Page(episodeNo, "shabby", _ => { }),
        .. Enumerable.Range(
            1, RoomManifest.VariantCount).Select(style => Page(episodeNo, $"style-{style}", room => Finish(room, style))),
        Page(episodeNo, "blueprint", room =>
        {
            // The blueprint hangs from the world's root and not from the room, so switching the
            // room's node off leaves it showing.
            room.Node.Active = false;
            room.World.Root.AddChild("Blueprint").Add(new SpriteRenderer(room.BlueprintImage));
        }),
    ];

    private static void Finish(EpisodePrefab room, int style)
    {
        room.Clutter?.Destroy();
        foreach (var item in room.Objects)
        {
            item.ChangeImage(style);
        }
    }

    private static GalleryPage Page(int episodeNo, string look, Action<EpisodePrefab> arrange) =>
        GalleryPage.OfGame($"room-{episodeNo}-{look}", world =>
        {
            var request = EpisodeBundles.Request(episodeNo);
            // Until returns without a word when the 60 seconds run out, so a bundle that never
            // came is noticed only by the null check below.
            Stepping.Until(world, () => request.IsDone, mostSeconds: 60);

            var room = EpisodePrefab.AddTo(world.Root, request.Bundle
                ?? throw new InvalidDataException("The bundle cannot be had."));
            room.Node.Scale = new Vector2(room.CameraZoom);
            arrange(room);
        });
}
