using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

public sealed class GlowTests
{
    [Theory]
    [InlineData(false, new[] { 0.2f, 0.2f, 0.6f, 1, 1, 0.6f, 0.2f, 0.6f })]
    [InlineData(true, new[] { 0.2f, 1, 0.6f, 0.2f, 0.2f, 0.6f, 1, 0.6f })]
    public void It_starts_after_its_delay_and_rests_at_each_end(bool startAtMinAlpha, float[] alphas)
    {
        var glow = new Glow(Theme.Amber, 8) { FadeSpeed = 1, MinAlpha = 0.2f, StartDelay = 2, StartAtMinAlpha = startAtMinAlpha };
        double[] times = [1.9, 2, 2.5, 3, 3.4, 4, 4.9, 5.5];
        Assert.Equal(alphas, times.Select(time => MathF.Round(glow.AlphaAt(time), 2)));
    }

    [Fact]
    public void It_repaints_only_itself_and_nothing_while_the_stage_is_still()
    {
        using var stage = new TestStage(_ => Kit.Glowing(Kit.Button("Go"), Glow.Alert()).Size(60, 40).Center());
        stage.Frame();
        var areas = Enumerable.Range(0, 40).SelectMany(_ => stage.Frame(0.05)).ToList();
        Assert.NotEmpty(areas);
        Assert.All(areas, area => Assert.True(area is { Width: < 90, Height: < 70 }));
        Assert.False(stage.Stage.IsBusy);
        Assert.Equal(0, stage.StalePixels());

        stage.Stage.IsStill = true;
        stage.Frame();
        Assert.Empty(Enumerable.Range(0, 40).SelectMany(_ => stage.Frame(0.05)));
    }
}
