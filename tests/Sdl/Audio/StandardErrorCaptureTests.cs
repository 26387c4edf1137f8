using Kessa.Sdl.Audio;
using Microsoft.Win32.SafeHandles;

namespace Kessa.Tests.Sdl.Audio;

public class StandardErrorCaptureTests
{
    // Straight to descriptor 2, as a native library writes, past the runtime's own writer.
    private static void WriteNatively(string text)
    {
        using var stream = new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void What_native_code_writes_meanwhile_is_held_and_the_standard_error_is_given_back()
    {
        var first = StandardErrorCapture.Start();
        WriteNatively("ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default\n\nsecond line\n");
        var held = first.Stop();
        using var second = StandardErrorCapture.Start();
        WriteNatively("later\n");
        var heldLater = second.Stop();

        // Other tests may write to the standard error at the same time, so only the order of these lines is asserted.
        Assert.Equal(
            ["ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default", "second line"],
            held.Where(line => line.StartsWith("ALSA", StringComparison.Ordinal) || line == "second line"));
        Assert.DoesNotContain("", held);
        Assert.Contains("later", heldLater);
        Assert.DoesNotContain("second line", heldLater);
    }

    [Fact]
    public void A_temporary_folder_that_cannot_hold_the_lines_leaves_the_standard_error_where_it_was()
    {
        var missing = Path.Combine(Path.GetTempPath(), $"not-there-{Guid.NewGuid():N}", "deeper");

        using var capture = StandardErrorCapture.Start(missing);
        WriteNatively("not held\n");

        Assert.Empty(capture.Stop());
        Assert.False(Directory.Exists(missing));
    }
}
