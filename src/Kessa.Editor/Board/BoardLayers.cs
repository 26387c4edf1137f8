namespace Kessa.Editor.Board;

/// <summary>Which of the layers that can get in the way are drawn.</summary>
internal sealed class BoardLayers
{
    public bool Falls { get; set; } = true;

    public bool MovingAreas { get; set; } = true;

    public bool RotatingAreas { get; set; } = true;

    public bool Gingerbread { get; set; } = true;

    public void ShowAll() => Falls = MovingAreas = RotatingAreas = Gingerbread = true;
}
