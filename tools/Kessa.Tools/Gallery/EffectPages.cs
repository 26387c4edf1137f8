/*
 * Draws a contact sheet of board effects, six effects to a page and eight moments of each from
 * left to right. The keys of three enums are turned into EffectKey, thinned to one colour, limited
 * to those in the catalogue and cut into pages. Build then schedules a separate copy of the effect
 * for each moment, so that a single picture taken at PictureAt catches them all at different ages.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Art;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Recipes;
using static Kessa.Play.Effects.SpawnStringEffectType;

namespace Kessa.Tools.Gallery;

/// <summary>A strip of frames of each board effect. Those that come in six colours are shown in red.</summary>
internal static class EffectPages
{
    private const int Frames = 8;
    private const int StripsPerPage = 6;
    /// <summary>
    /// Seconds from the start of the world to the picture. It must not be less than the oldest
    /// copy's age, which is 15/16 of its effect's length, or that copy's delay would be negative.
    /// </summary>
    private const float PictureAt = 4;

    private static readonly Vector2 FrameSize = Screen.DesignSize / new Vector2(Frames, StripsPerPage);
    private static readonly TextStyle Title = new(13, Rgba.White) { Align = TextAlign.Left };

    /// <summary>
    /// Effects that are drawn at a scale of 0.22 instead of 0.7, so that a frame takes in about
    /// three times the width and height.
    /// </summary>
    private static readonly EffectKey[] BoardWide =
    [
        BombCrushRed, HBombCrushRed, VBombCrushRed, BombBombMixCrush, HVBombMixCrush, HBombBombMixCrush, VBombBombMixCrush,
        SpawnStringBlockType.RainbowRainbowMixMake, RainbowRainbowMixRemove, CandyPack, TextEffect5Move, TextEffectShuffle,
        TextEffectSweetParty, Confetti, PraiseGood, PraiseGreat, PraiseAmazing,
    ];

    public static IEnumerable<GalleryPage> All => Keys<SpawnStringEffectType>(key => key)
        .Concat(Keys<SpawnStringBlockType>(key => key))
        .Concat(Keys<SpawnStringGamePlayingType>(key => key))
        .Where(EffectCatalogue.All.ContainsKey)
        .Chunk(StripsPerPage)
        .Select((keys, i) => new GalleryPage($"effects-{i + 1:00}", world => Build(world, keys)) { SettleSeconds = PictureAt });

    /// <summary>
    /// The caller passes the conversion because a generic T has no known conversion to EffectKey.
    /// Names that end in any colour but the first are dropped, whatever their case.
    /// </summary>
    private static IEnumerable<EffectKey> Keys<T>(Func<T, EffectKey> convert)
        where T : struct, Enum => Enum.GetValues<T>()
        .Where(key => !PieceColours.Names.Skip(1).Any(colour => key.ToString().EndsWith(colour,
            StringComparison.OrdinalIgnoreCase)))
        .Select(convert);

    private static void Build(World world, EffectKey[] keys)
    {
        foreach (var (row, key) in keys.Index())
        {
            // Row 0 is at the top: with frames 120 high, the six rows run from 300 down to -300.
            var y = (((StripsPerPage - 1) / 2f) - row) * FrameSize.Y;
            for (var column = 0; column < Frames; column++)
            {
                // Each copy starts so much earlier than the picture that it has reached its own moment by then.
                var stage = AddFrame(world.Root, new Vector2((column - ((Frames - 1) / 2f)) * FrameSize.X, y), key);
                // The half puts each moment in the middle of its eighth: an effect of 2 seconds is
                // shown at 0.125 in the first column and 1.875 in the last.
                var age = EffectCatalogue.All[key].Seconds * (column + 0.5f) / Frames;
                stage.After(PictureAt - age, () => BoardEffects.Spawn(key, stage));
            }

            var title = world.Root.AddChild("Title", new Vector2(4 - (Screen.DesignSize.X / 2), y + (FrameSize.Y / 2) - 10));
            title.Layer = BoardEffects.Layer;
            title.Add(new Label(key.Template, Title));
        }
    }

    private static Node AddFrame(Node parent, Vector2 position, EffectKey key)
    {
        var frame = parent.AddSprite("board/cells/tile-1", position, FrameSize).Node;
        frame.Clips = true;
        // The effect gets a node of its own inside the frame, so that its scale leaves the tile
        // and the clipping edge at full size.
        var stage = frame.AddChild("Stage");
        stage.Layer = BoardEffects.Layer;
        stage.Scale = new Vector2(BoardWide.Contains(key) ? 0.22f : 0.7f);
        return stage;
    }
}
