using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Templates;

/// <summary>One ingredient of an effect. What it builds starts afresh whenever the effect's node is enabled.</summary>
public interface IEffectPart
{
    void AddTo(Node effect);
}
