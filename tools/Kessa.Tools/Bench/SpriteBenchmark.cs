/*
 * Measures what drawing and updating cost by filling a world, attached to an off-screen window,
 * with sprites that move and turn on each update and labels that stay where they were put.
 * FrameCost runs the pair, and its figures are returned with the bytes per frame added.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Sdl.Windowing;

namespace Kessa.Tools.Bench;

/// <summary>The engine's own overhead: 400 moving sprites and 30 labels.</summary>
internal static class SpriteBenchmark
{
    private const int Sprites = 400;
    private const int Labels = 30;

    private static readonly TextStyle Style = new(28, Rgba.White) { OutlineColour = Rgba.Black, OutlineWidth = 3 };

    public static IEnumerable<Figure> Measure()
    {
        using var window = new GameWindow("Kessa bench", isOffScreen: true);
        using var world = new World();
        Console.Error.WriteLine($"  drawing with {window.Driver}");
        window.Attach(world);
        for (var i = 0; i < Sprites; i++)
        {
            world.Root.AddSprite("board/pieces/plain-red").Node.Add(new Orbit(i));
        }

        for (var i = 0; i < Labels; i++)
        {
            world.Root.AddChild("Label", Orbit.At(i)).Add(new Label($"Score {i}", Style));
        }

        var cost = FrameCost.Of(world, window);
        return cost.Figures($"{Sprites} sprites").Append(
            new("spriteBytesPerFrame", cost.Bytes) { Case = $"{Sprites} sprites" });
    }

    /// <summary>
    /// The phase is in radians and starts at the sprite's index, so the sprites are strung along
    /// one curve.
    /// </summary>
    private sealed class Orbit(float phase) : Component, IUpdate
    {
        /// <summary>
        /// Sine and cosine stay within 1, so neither coordinate goes beyond 0.45 of the design
        /// size.
        /// </summary>
        public static Vector2 At(float time) => new Vector2(MathF.Sin(time), MathF.Cos(time * 1.7f)) * Screen.DesignSize * 0.45f;

        public void Update()
        {
            phase += World.Time.Delta;
            (Node.Position, Node.Rotation) = (At(phase), float.RadiansToDegrees(phase));
        }
    }
}
