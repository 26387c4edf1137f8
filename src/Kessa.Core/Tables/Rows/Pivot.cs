namespace Kessa.Core.Tables.Rows;

/// <summary>The edge about which a buildable object scales.</summary>
public enum Pivot
{
    Center = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}
