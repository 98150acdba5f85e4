namespace Tallowmere.Scene.Screens;

/// <summary>The streaks that make a brown bar a plank.</summary>
internal sealed class WoodGrain : Widget
{
    private const int Lines = 5;
    private const float Repeat = 310;

    // Repainted wherever a walker passes behind the bar's edge, so only the streaks in that part are drawn: the rest would be
    // clipped away, after a call each.
    protected override void PaintContent(Painter painter)
    {
        // With a margin for the rounding to whole pixels, in a window too small for the least layout too.
        var area = SKRect.Inflate(painter.Area, 2, 2);
        for (var line = 0; line < Lines; line++)
        {
            var y = Bounds.Top + (Bounds.Height * (line + 0.6f) / Lines);
            if (y > area.Bottom || y + 3 < area.Top)
                continue;

            var color = Theme.Mix(Theme.Wood, line % 2 == 0 ? Theme.DarkWood : Theme.Sand, 0.3f);
            for (var x = -(line * 127 % Repeat); x < Math.Min(Bounds.Right, area.Right); x += Repeat)
            {
                Streak(painter, SKRect.Create(x, y, 170, 3), color, area);
                Streak(painter, SKRect.Create(x + 182, y, 26, 3), color, area);
            }
        }
    }

    private static void Streak(Painter painter, SKRect streak, SKColor color, SKRect area)
    {
        if (streak.IntersectsWith(area))
            painter.Fill(streak, color, 1.5f);
    }
}
