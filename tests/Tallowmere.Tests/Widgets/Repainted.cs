namespace Tallowmere.Tests.Widgets;

/// <summary>How a picture repainted frame by frame, only where something changed, compares with the same painted afresh.</summary>
internal static class Repainted
{
    /// <summary>
    /// How many 2 by 2 squares differ in all four pixels by more than a shade. A rounded edge smoothed within a smaller clip
    /// comes out a level or a few apart here and there (and a corner pixel on the clip's edge further), which nobody sees;
    /// what was left unpainted, or painted from an older picture, is a patch of which every 2 by 2 square differs.
    /// </summary>
    public static int StaleSquares(byte[] kept, byte[] now, int width)
    {
        var differs = Enumerable.Range(0, now.Length / 4)
            .Select(pixel => Enumerable.Range(4 * pixel, 3).Any(i => Math.Abs(kept[i] - now[i]) > 64)).ToArray();
        return Enumerable.Range(0, differs.Length - width - 1)
            .Count(i => differs[i] && differs[i + 1] && differs[i + width] && differs[i + width + 1]);
    }
}
