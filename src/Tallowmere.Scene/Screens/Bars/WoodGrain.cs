namespace Tallowmere.Scene.Screens;

/// <summary>The streaks that make a brown bar a plank.</summary>
internal sealed class WoodGrain : Widget
{
    private const int Lines = 5;
    private const float Repeat = 310;

    protected override void PaintContent(Painter painter)
    {
        for (var line = 0; line < Lines; line++)
        {
            var y = Bounds.Top + (Bounds.Height * (line + 0.6f) / Lines);
            var color = Theme.Mix(Theme.Wood, line % 2 == 0 ? Theme.DarkWood : Theme.Sand, 0.3f);
            for (var x = -(line * 127 % Repeat); x < Bounds.Right; x += Repeat)
            {
                painter.Fill(SKRect.Create(x, y, 170, 3), color, 1.5f);
                painter.Fill(SKRect.Create(x + 182, y, 26, 3), color, 1.5f);
            }
        }
    }
}
