namespace Kessa.Engine.Drawing;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum SpriteFit
{
    Stretch,

    /// <summary>Keeps its shape and stays within the rectangle.</summary>
    Inside,

    /// <summary>Keeps its shape and leaves none of the rectangle bare.</summary>
    Cover,
}
