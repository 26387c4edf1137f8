namespace Kessa.App.Characters;

/// <summary>A character's expressions, as the dialog table spells them.</summary>
public static class Expressions
{
    public const string Static = "STATIC";
    public const string Normal = "NORMAL";
    public const string Happy = "HAPPY";
    public const string Amazing = "AMAZING";
}
