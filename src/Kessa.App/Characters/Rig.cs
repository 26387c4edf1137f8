/*
 * Builds the tree of nodes that FigureClips animates. Torso hangs from Body, and the head and both
 * arms hang from Torso, so a turn or stretch of a parent carries whatever hangs below it. The
 * alternative eyes and mouths are built along with the normal ones and kept transparent until a
 * clip swaps them in.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Characters;

/// <summary>A figure's joints, built at rest with the arms hanging. Each sprite's pivot is its joint.</summary>
internal sealed class Rig
{
    /// <summary>
    /// From the feet; the neck and shoulders are measured from here, so the neck rests at 195 + 160
    /// = 355.
    /// </summary>
    private static readonly Vector2 Hips = new(0, 195);
    private static readonly Vector2 Neck = new(0, 160);
    private static readonly Vector2 Elbow = new(0, -64);
    private static readonly Vector2 BrowLine = new(0, 105);
    private static readonly Vector2 EyeLine = new(0, 73);
    private static readonly Vector2 MouthLine = new(0, 33);

    public Rig(Node root, Physique physique)
    {
        // Must come first, because Part reads the sprite folder from this property.
        Physique = physique;
        Body = root.AddChild("Body");
        Part(Body, "legs", Vector2.Zero);
        Torso = Part(Body, "torso", Hips);

        // A bare joint that holds the head sprite and the face as siblings, which lets Topknot go
        // behind the head sprite.
        Head = Torso.AddChild("Neck", Neck);
        Part(Head, "head", Vector2.Zero);
        Eyes = Part(Head, "eyes", EyeLine);
        HappyEyes = Hidden(Part(Head, "eyes-happy", EyeLine));
        WideEyes = Hidden(Part(Head, "eyes-wide", EyeLine));
        Brows = Part(Head, "brows", BrowLine);
        Mouth = Part(Head, "mouth", MouthLine);
        SmilingMouth = Hidden(Part(Head, "mouth-smile", MouthLine));
        GaspingMouth = Hidden(Part(Head, "mouth-gasp", MouthLine));
        Topknot = Part(Head, "topknot", physique.Topknot);
        // The first child is drawn behind the others, so this puts the ponytail behind the head; a
        // cap keeps its place in front.
        if (!physique.WearsCap)
        {
            Head.InsertChild(0, Topknot);
        }

        FreeArm = Part(Torso, "upper-arm", physique.Shoulder);
        FreeForearm = Part(FreeArm, "forearm", Elbow);

        // Mirrored, so that a positive angle lifts either arm outwards.
        var otherSide = Torso.AddChild(new Node("Mirror") { Scale = new Vector2(-1, 1) });
        // Uses the same shoulder as the free arm; the mirror turns x 46 into -46.
        ToolArm = Part(otherSide, "upper-arm", physique.Shoulder);
        ToolForearm = Part(ToolArm, "tool-arm", Elbow);
    }

    public Physique Physique { get; }

    public Node Body { get; }

    public Node Torso { get; }

    public Node Head { get; }

    public Node Topknot { get; }

    public Node Brows { get; }

    public Node Eyes { get; }

    public Node HappyEyes { get; }

    public Node WideEyes { get; }

    public Node Mouth { get; }

    public Node SmilingMouth { get; }

    public Node GaspingMouth { get; }

    public Node FreeArm { get; }

    public Node FreeForearm { get; }

    public Node ToolArm { get; }

    public Node ToolForearm { get; }

    /// <summary>
    /// Hides by alpha alone, the channel that the clips' swaps drive to 1.
    /// </summary>
    private static Node Hidden(Node part)
    {
        part.Alpha = 0;
        return part;
    }

    private Node Part(Node parent, string name, Vector2 joint) =>
        parent.AddSprite($"{Physique.Sprites}/{name}", joint).Node;
}
