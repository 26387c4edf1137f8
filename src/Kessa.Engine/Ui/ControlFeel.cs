namespace Kessa.Engine.Ui;

/// <summary>How a control's face answers the pointer.</summary>
public sealed record ControlFeel
{
    public float HoverScale { get; init; } = 1;

    public float PressScale { get; init; } = 1;

    /// <summary>How much light a hover adds to the surface, from 0 to 1.</summary>
    public float HoverLight { get; init; } = 0.12f;

    /// <summary>How much a press darkens the surface, from 0 to 1.</summary>
    public float PressShade { get; init; } = 0.14f;

    public float DisabledAlpha { get; init; } = 0.5f;
}
