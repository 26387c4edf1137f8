namespace Kessa.Engine.Tweens;

public enum LoopKind
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}
