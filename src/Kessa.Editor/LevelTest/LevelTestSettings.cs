namespace Kessa.Editor.LevelTest;

/// <summary>The range and speed of an automatic test run.</summary>
public sealed class LevelTestSettings
{
    public int TestStartLevel { get; set; } = 1;

    public int TestEndLevel { get; set; } = 100;

    public float TestTimeScale { get; set; } = 3;

    public bool IsValid => TestStartLevel > 0 && TestEndLevel >= TestStartLevel && TestTimeScale > 0;
}
