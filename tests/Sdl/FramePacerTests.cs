/*
 * Drives the frame pacer with made-up clock times, so no test really sleeps.
 */
using Kessa.Sdl.Windowing;

namespace Kessa.Tests.Sdl;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Fact]
    public void Sleeps_that_overshoot_do_not_slow_the_rate()
    {
        var now = 0.0;
        for (var frame = 0; frame < 300; frame++)
        {
            pacer.Start(now, 30);
            // Each wake is 2 ms late. Were lateness added up, 300 frames would end near 10.6
            // seconds instead of 10.
            now = pacer.NextDue(30) + 0.002;
        }

        Assert.Equal(10, now, 0.01);
    }

    [Fact]
    public void A_hitch_is_neither_leapt_over_nor_made_up_for_in_a_burst()
    {
        pacer.Start(0, 60);

        // Five seconds passed, but the step is held to 0.1, and the next frame is due from now on.
        Assert.Equal(0.1f, pacer.Start(5, 60));
        Assert.InRange(pacer.NextDue(60), 4.999, 5.02);
    }
}
