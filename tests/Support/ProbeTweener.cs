using Kessa.Engine.Tweens;

namespace Kessa.Tests.Support;

/// <summary>A tweener that moves nothing and writes down what it was told, and when it was switched on.</summary>
internal sealed class ProbeTweener(string name, List<string> log) : UITweener
{
    public ProbeTweener()
        : this("probe", [])
    {
    }

    public string Name => name;

    public List<(float Factor, bool IsFinished)> Seen { get; } = [];

    public override void OnUpdate(float factor, bool isFinished)
    {
        Seen.Add((factor, isFinished));
        if (factor == 0 && !isFinished)
        {
            log.Add($"rewind {name}");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        log.Add($"enable {name}");
    }
}
