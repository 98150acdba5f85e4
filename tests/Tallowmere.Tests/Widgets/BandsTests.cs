using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>A loop's bands, shared between the caller and a few threads, are each done once, and a fault reaches the caller.</summary>
public sealed class BandsTests
{
    [Fact]
    public void Each_band_of_every_run_is_done_once_however_closely_the_runs_follow_each_other()
    {
        // A thread that wakes late for a run that is over must take nothing of the next.
        for (var run = 0; run < 3000; run++)
        {
            var done = new int[2 + (run * 7 % 90)];
            Bands.Run(done.Length, band =>
            {
                Thread.SpinWait(20);
                Interlocked.Increment(ref done[band]);
            });
            var wrong = Array.FindIndex(done, times => times != 1);
            Assert.True(wrong < 0, $"run {run}: band {wrong} of {done.Length} done {(wrong < 0 ? 0 : done[wrong])} times");
        }
    }

    [Fact]
    public void A_fault_in_a_band_reaches_the_caller_once_every_band_is_over_and_the_next_run_is_whole()
    {
        // Run on several threads at once, so that one has the helpers and the others paint alone.
        Parallel.For(0, 4, _ =>
        {
            var done = new int[64];
            var fault = Assert.Throws<InvalidOperationException>(() => Bands.Run(done.Length, band =>
            {
                Thread.SpinWait(200);
                if (band == 40)
                    throw new InvalidOperationException("band 40");
                Interlocked.Increment(ref done[band]);
            }));

            Assert.Equal("band 40", fault.Message);
            Assert.Equal(63, done.Sum());
            Array.Clear(done);
            Bands.Run(done.Length, band => Interlocked.Increment(ref done[band]));
            Assert.All(done, times => Assert.Equal(1, times));
        });
    }
}
