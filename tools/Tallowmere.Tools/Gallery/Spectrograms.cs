/*
 * Draws each clip under music/ as a PNG, with time across and frequency rising on a logarithmic
 * scale. Write renders the clip, takes a spectrum at every hop and colours one column of pixels
 * from it, then lays the grid and labels on top. BinAt goes from a row to a frequency and YOf from
 * a frequency to a row. They must keep the same limits and height, or the grid would no longer
 * match the colours.
 */
using SkiaSharp;
using Tallowmere.Scene.Sound;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tools.Gallery;

/// <summary>The first 20 s of each tune as a picture of frequency against time, to see its timbre at a glance.</summary>
internal sealed class Spectrograms : IPlates
{
    private const double Seconds = 20;
    private const int Hop = 960;
    private const int Height = 480;
    private const int Margin = 40;
    private const double Lowest = 40, Highest = 20_000;
    /// <summary>
    /// Decibels below full scale: the floor and anything under it come out black, the ceiling and
    /// anything above it brightest, and -60 falls halfway.
    /// </summary>
    private const double Floor = -110, Ceiling = -10;

    // What a full-scale sine puts in its bin through the window.
    private const double FullScale = Spectrum.WindowFrames * Spectrum.WindowFrames / 16.0;

    public IEnumerable<(string File, Action<string> Write)> Plates => Score.Clips
        .Where(clip => clip.StartsWith("music/", StringComparison.Ordinal))
        .Select(clip => ($"spectrogram-{clip.Replace('/', '-')}.png", (Action<string>)(path => Write(clip, path))));

    private static void Write(string clip, string path)
    {
        var columns = Spectrum.Windows(Listening.Render(clip, Seconds), Hop).ToArray();
        using var picture = new SKBitmap(columns.Length + Margin, Height + Margin);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(SKColors.Black);
        foreach (var (x, power) in columns.Index())
        {
            for (var y = 0; y < Height; y++)
            {
                // Rows count downwards, so the lower edge of row y is at y + 1. High rows span
                // many bins and show the loudest, so a thin tone is not lost; low rows may share
                // one bin, which the loop still reads once.
                var (from, to) = (BinAt(y + 1), BinAt(y));
                var level = 0.0;
                for (var bin = from; bin <= Math.Max(from, to); bin++)
                    level = Math.Max(level, power[Math.Min(bin, power.Length - 1)]);
                // The least value, 1e-20, stands for -200 dB and keeps silence from reaching the
                // logarithm as zero.
                var decibels = 10 * Math.Log10(Math.Max(level / FullScale, 1e-20));
                picture.SetPixel(Margin + x, y, Heat((decibels - Floor) / (Ceiling - Floor)));
            }
        }

        using var font = new SKFont(Typefaces.Regular, 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var grid = new SKPaint { Color = SKColors.White.WithAlpha(70) };
        foreach (var hertz in new[] { 100, 1000, 4000, 10_000 })
        {
            var y = (float)YOf(hertz);
            canvas.DrawLine(Margin, y, picture.Width, y, grid);
            canvas.DrawText(hertz >= 1000 ? $"{hertz / 1000}k" : $"{hertz}", 4, y + 4, SKTextAlign.Left, font, ink);
        }

        for (var second = 0; second <= Seconds; second += 5)
        {
            // One column is one hop, so seconds become samples per channel and then columns.
            var x = Margin + (float)(second * Mixer.SampleRate / Hop);
            canvas.DrawText($"{second} s", x, Height + 24, SKTextAlign.Left, font, ink);
        }

        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>
    /// 40 Hz lands on 480, the bottom edge, 20 kHz on 0 and 1 kHz near 231.
    /// </summary>
    private static double YOf(double hertz) => Height * (1 - Math.Log(hertz / Lowest) / Math.Log(Highest / Lowest));

    private static int BinAt(int y) =>
        (int)(Lowest * Math.Pow(Highest / Lowest, 1 - y / (double)Height) / Spectrum.HertzOfBin(1));

    // Dark blue through red to yellow-white, so that quiet detail stays visible.
    private static SKColor Heat(double share)
    {
        var t = (float)Math.Clamp(share, 0, 1);
        // The square root lifts quiet levels: a quarter of the range already has half the
        // brightness.
        return SKColor.FromHsv(240 - 200 * t, 100 - 40 * t * t, 100 * MathF.Sqrt(t));
    }
}
