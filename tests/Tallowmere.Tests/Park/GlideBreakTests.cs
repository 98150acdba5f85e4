/*
 * Sets the view gliding by pressing Dinos, disturbs it in the way each case names, and checks the
 * motion frame by frame. Each watched frame records which map point lies under the window's
 * centre, and the distances between those points become steps in pixels. Restarted and minimised
 * cases must show no motion at all, while the others must move on every frame between setting off
 * and arriving, without sudden changes of speed.
 */
using SkiaSharp;

namespace Tallowmere.Tests.Park;

/// <summary>The view's glide, while the player does other things at the same time.</summary>
public sealed class GlideBreakTests
{
    [Theory]
    [InlineData("again and again")]
    [InlineData("resized")]
    [InlineData("battery saver")]
    [InlineData("narrow")]
    [InlineData("scale 2")]
    [InlineData("restarted")]
    [InlineData("minimised")]
    public void The_glide_keeps_moving_smoothly_until_it_arrives(string how)
    {
        using var player = Parks.HalfBuilt();
        var size = how switch { "narrow" => (420, 700, 1f), "scale 2" => (1280, 800, 2f), _ => (1280, 800, 1f) };
        player.Resize(size.Item1, size.Item2, size.Item3);
        if (how == "battery saver")
        {
            player.Click("Settings");
            player.Click("Battery Saver");
            player.Escape();
        }

        player.Drag(new SKPoint(size.Item1 - 20, 100), new SKPoint(10, size.Item2 - 20));
        var dinos = Dinos(player);
        var centre = new SKPoint(size.Item1 * size.Item3 / 2, size.Item2 * size.Item3 / 2);
        var shown = new List<SKPoint>();
        var scale = 1f;
        void Watch(double seconds) => player.Watch(seconds, 60, frame =>
        {
            (shown, scale) = ([.. shown, frame.ToMap(centre)], frame.Scale);
        });
        Watch(1 / 60.0);
        switch (how)
        {
            case "again and again":
                // Six presses a tenth of a second apart, with the seventh below, cut into the
                // glide well before it could arrive.
                for (var i = 0; i < 3; i++)
                {
                    Press(player, dinos);
                    Watch(0.1);
                    Press(player, dinos);
                    Watch(0.1);
                }

                break;
        }

        Press(player, dinos);
        Watch(0.2);
        if (how == "resized")
        {
            player.Session.Resize(1300, 820, 1);
            // The tracked pixel moves with the window's middle, from 640,400 to 650,410, or the
            // resize itself would count as a step.
            centre = new SKPoint(650, 410);
        }

        if (how is "restarted" or "minimised")
        {
            if (how == "restarted")
                player.Restart();
            else
                player.Minimise(TimeSpan.FromMinutes(5));
            shown.Clear();
        }

        Watch(1.5);

        if (how is "restarted" or "minimised")
        {
            // A game started afresh, or come back to, shows the park at rest: nothing is left of the glide it went away in.
            Assert.All(shown, point => Assert.Equal(shown[0], point));
            return;
        }

        var steps = shown.Zip(shown.Skip(1)).Select(pair => SKPoint.Distance(pair.First, pair.Second) * scale).ToList();
        var seen = string.Join(", ", steps.Select(step => $"{step:f1}"));
        // Stillness before the glide and after it is left out, but a still frame inside it is kept
        // and fails below. If nothing moved, both indexes are -1 and the slice throws, so the test
        // fails then too.
        var (first, last) = (steps.FindIndex(step => step > 0.5), steps.FindLastIndex(step => step > 0.5));
        var moving = steps[first..(last + 1)];
        var peak = moving.Max();
        Assert.True(moving.All(step => step >= 0.5), $"A frame without motion: {seen}");
        // Neighbouring steps may differ by a quarter of the largest and a pixel for rounding: with
        // a peak of 20 pixels, by 6.
        Assert.True(moving.Zip(moving.Skip(1)).All(pair => Math.Abs(pair.Second - pair.First) <= (peak / 4) + 1), $"A jump: {seen}");
    }

    // Aiming looks at the window, which lets time pass; so it aims once, and presses there without a pause.
    private static SKPoint Dinos(Player player)
    {
        var scale = player.Session.Stage.Scale;
        var dinos = player.Aim("Dinos");
        return new SKPoint(dinos.X * scale, dinos.Y * scale);
    }

    private static void Press(Player player, SKPoint pixel)
    {
        player.Session.PointerDown(pixel);
        player.Session.PointerUp(pixel);
    }
}
