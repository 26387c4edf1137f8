namespace Kessa.Play.Effects.Templates;

/// <summary>What an effect is made of, back to front.</summary>
/// <param name="Seconds">How long it takes until nothing is left to see; for a held effect, how long one round takes.</param>
/// <param name="Parts">Its sprays, pictures and words.</param>
public sealed record EffectRecipe(float Seconds, params IReadOnlyList<IEffectPart> Parts);
