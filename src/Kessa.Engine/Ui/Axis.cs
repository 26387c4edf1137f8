namespace Kessa.Engine.Ui;

public enum Axis
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From top to bottom.</summary>
    Vertical,
}
