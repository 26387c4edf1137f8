using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects.Idle;

/// <summary>
/// The idle animation of a board object. It owns its node's scale and rotation, so it goes on a node that holds
/// nothing but the picture.
/// </summary>
public sealed class IdleMotion(IdleAnimationType kind) : Component, IUpdate
{
    private readonly IdleGesture gesture = IdleGesture.Of(kind);
    private float time;
    private int roundsLeft;

    public IdleAnimationType Kind { get; } = kind;

    public bool IsPlaying => roundsLeft > 0;

    public void Play(int rounds, float delay) => (roundsLeft, time) = (rounds, -delay);

    public void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        time += World.Time.Delta;
        if (time >= gesture.Seconds)
        {
            (roundsLeft, time) = (roundsLeft - 1, 0);
        }

        (Node.Scale, Node.Rotation) = gesture.At(Math.Max(time, 0) / gesture.Seconds);
    }

    protected override void OnEnable()
    {
        if (World.Renderer is null)
        {
            Enabled = false;
        }
        else if (gesture.Loops)
        {
            // A random start keeps neighbours from breathing in step.
            Play(int.MaxValue, World.CosmeticRandom.Range(0, gesture.Seconds / 2));
        }
    }

    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            (roundsLeft, Node.Scale, Node.Rotation) = (0, Vector2.One, 0);
        }
    }
}
