/*
 * Keys the clip table in Figure, which needs a clip for every value.
 */
namespace Kessa.App.Characters;

public enum FigureAnimation
{
    Idle,
    Smile,
    Surprised,
}
