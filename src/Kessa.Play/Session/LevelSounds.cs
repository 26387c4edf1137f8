using Kessa.Core.Sound;
using Kessa.Engine;

namespace Kessa.Play.Session;

/// <summary>The sounds that many pieces ask for together. Each plays once in a frame.</summary>
public sealed class LevelSounds
{
    private long removeFrame = -1;
    private long dropFrame = -1;

    public void PlayBlockRemove() => PlayOnce(SFXIndex.BlockRemove, ref removeFrame);

    public void PlayBlockDrop() => PlayOnce(SFXIndex.BlockDrop, ref dropFrame);

    private static void PlayOnce(SFXIndex sound, ref long lastFrame)
    {
        if (lastFrame != World.Current.Time.Frame)
        {
            lastFrame = World.Current.Time.Frame;
            SoundSFX.PlayCap(sound);
        }
    }
}
