/*
 * Draws one crowded scene that exercises the renderer: a gradient backdrop, a row of pieces in
 * several sizes with an effect for each colour, a grid of greetings and a row of wrapped
 * paragraphs. The blurred page builds the same scene, then puts a blurred snapshot in its place.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Tools.Gallery;

/// <summary>What the renderer can do: sprites, blending, clipping, blur, and text in every script.</summary>
internal static class DrawingPages
{
    private static readonly string[] Colours = ["red", "orange", "yellow", "green", "blue", "purple"];

    private static readonly string[] Greetings =
    [
        "Level 12 complete!", "Уровень пройден!", "레벨 12 클리어!", "レベル12をクリア！",
        "第12关完成！", "ผ่านด่านที่ 12 แล้ว!", "اكتمل المستوى 12!", "Hoàn thành cấp độ!",
    ];

    /// <summary>
    /// The Japanese has no spaces and the Thai only one, so wrapping cannot rely on them. The
    /// Arabic mixes in Latin letters, digits and brackets, so both reading directions meet in one
    /// paragraph.
    /// </summary>
    private static readonly string[] Paragraphs =
    [
        "Swap two neighbouring pieces to line up three or more of one colour, and watch them burst. Four make a bomb!",
        "隣り合うピースを入れ替えて、同じ色を3つ以上そろえましょう。4つそろえると、ボムができます！",
        "สลับชิ้นส่วนที่อยู่ติดกันเพื่อเรียงสีเดียวกันให้ได้สามชิ้นขึ้นไป แล้วดูพวกมันระเบิด",
        "بدّل قطعتين متجاورتين في Kessa لتصفّ 3 قطع (أو أكثر) من لون واحد واربح 1,500 نقطة و 20% إضافية.",
    ];

    private static readonly TextStyle Outlined = new(32, Rgba.White)
    {
        OutlineColour = Rgba.Hex(0x2a1668),
        OutlineWidth = 3.5f,
        ShadowDrop = 3,
    };

    private static readonly TextStyle Body = new(26, Rgba.Hex(0x6b3812)) { Wraps = true, Align = TextAlign.Left };

    public static IEnumerable<GalleryPage> All => [new("drawing", Build), new("drawing-blurred", BuildBlurred)];

    private static void Build(World world)
    {
        var root = world.Root;
        var backdrop = root.AddSprite("ui/white");
        (backdrop.Node.Stretch, backdrop.Tint, backdrop.BottomTint) = (Vector2.One, Rgba.Hex(0x7a5be0), Rgba.Hex(0x2d2277));
        for (var i = 0; i < Colours.Length; i++)
        {
            // The offset of 2.5 centres six columns, from x -500 to 500.
            var (piece, x) = ($"board/pieces/plain-{Colours[i]}", (i - 2.5f) * 200);
            root.AddSprite(piece, new Vector2(x, 280));
            root.AddSprite(piece, new Vector2(x + 70, 300), new Vector2(40));
            root.AddSprite(piece, new Vector2(x + 70, 260), new Vector2(20));
            ShowEffect(i, root.AddSprite(piece, new Vector2(x, 170)));
        }

        for (var i = 0; i < Greetings.Length; i++)
        {
            // The integer division gives the row and the remainder the column, four to a row:
            // index 5 is column 1 of row 1, at x -155 and y 0.
            var place = new Vector2(((i % 4) - 1.5f) * 310, 70 - (i / 4 * 70));
            root.AddChild("Greeting", place, new Vector2(290, 60)).Add(new Label(Greetings[i], Outlined));
        }

        for (var i = 0; i < Paragraphs.Length; i++)
        {
            // Panels 305 wide stand 310 apart, which leaves a gap of 5 between them.
            var panel = root.AddSprite("ui/panel", new Vector2((i - 1.5f) * 310, -200), new Vector2(305, 280)).Node;
            panel.AddChild("Text", size: new Vector2(235, 190)).Add(new Label(Paragraphs[i], Body));
        }
    }

    /// <summary>
    /// The index is that of the colour, so red is rotated and purple, the last, falls to the
    /// default and is shaded to black at the bottom.
    /// </summary>
    private static void ShowEffect(int index, SpriteRenderer piece)
    {
        switch (index)
        {
            case 0:
                piece.Node.Rotation = 30;
                break;
            case 1:
                piece.Node.Alpha = 0.5f;
                break;
            case 2:
                piece.IsAdditive = true;
                break;
            case 3:
                // The window takes the piece's place under the same parent and the piece moves
                // inside it. Its position is then relative to the window, and the shift of 15
                // pushes it off centre so that the clipping shows.
                piece.Node.Parent!.AddChild(new Node("Window") { Position = piece.Node.Position, Size = new(50), Clips = true })
                    .AddChild(piece.Node).Position = new Vector2(15);
                break;
            case 4:
                // The negative width mirrors the piece as well as stretching it.
                piece.Node.Scale = new Vector2(-1.4f, 0.8f);
                break;
            default:
                piece.BottomTint = Rgba.Black;
                break;
        }
    }

    private static void BuildBlurred(World world)
    {
        Build(world);
        // The snapshot must come before the children are destroyed, since it is drawn from them.
        // It needs a world that has a renderer.
        var snapshot = world.Renderer!.Snapshot(world.Root, blurRadius: 14);
        world.Root.DestroyChildren();
        world.Root.AddChild("Snapshot").Add(new SpriteRenderer(snapshot));
    }
}
