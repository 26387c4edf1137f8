/*
 * Labels idle motions, so that AnimationController can pick objects by kind and IdleGesture.Of can
 * choose how each kind moves.
 */
namespace Kessa.Play.Effects.Idle;

/// <summary>How a board object passes the time.</summary>
public enum IdleAnimationType
{
    Pause = 1,
    Crow = 2,
    MagicalCrow = 3,
    ChocolateJail = 4,
    PastryBag = 5,
    RescueFriend = 6,
    Chameleon = 7,
    ColorHVBomb = 8,
    SimpleBomb = 9,
    Rainbow = 10,
    GingermanUnderTile = 12,
    Milk = 13,
    MirelaneExit = 14,
    BringdownEntryExit = 15,
    RailPortal = 16,
    GreenSlime = 19,
}
