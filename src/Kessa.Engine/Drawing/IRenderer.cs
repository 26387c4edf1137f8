using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>What game code can ask of whatever draws it. The outcome of a game must never depend on the answers.</summary>
public interface IRenderer
{
    /// <summary>A picture of a text, with its pivot at the centre of the box. It is good for the current frame only.</summary>
    Sprite? Typeset(string text, TextStyle style, Vector2 box);

    /// <summary>
    /// The size of a text at its style's own size, wrapped to a width if the style wraps and the width is not zero.
    /// </summary>
    Vector2 Measure(string text, TextStyle style, float width = 0);

    /// <summary>Chooses the Japanese or the Chinese shapes for the characters that the two share.</summary>
    void PreferJapanese(bool isPreferred);

    /// <summary>
    /// A screen-sized picture of a node and all below it, blurred by a radius in design units. Release it after use.
    /// </summary>
    Sprite Snapshot(Node node, float blurRadius);

    /// <summary>
    /// A screen-sized picture of a node and all below it, seen through a screen-sized mask: each pixel is as opaque as it was
    /// and as the mask is there. Release it after use.
    /// </summary>
    Sprite Snapshot(Node node, AlphaTexture mask);

    void Release(Texture texture);
}
