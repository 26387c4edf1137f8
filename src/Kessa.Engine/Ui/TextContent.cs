namespace Kessa.Engine.Ui;

/// <summary>What a text field accepts.</summary>
public enum TextContent
{
    Any,

    /// <summary>Digits, with an optional leading minus.</summary>
    Integer,

    /// <summary>As <see cref="Integer"/>, with at most one point.</summary>
    Decimal,
}
