namespace Kessa.Play.Effects.Idle;

/// <summary>One entry of the idle queue.</summary>
/// <param name="Kind">Whose turn it is.</param>
/// <param name="NumOfAni">How often each object plays.</param>
/// <param name="Time">The seconds until the next entry.</param>
internal readonly record struct AnimationProperty(IdleAnimationType Kind, int NumOfAni, float Time);
