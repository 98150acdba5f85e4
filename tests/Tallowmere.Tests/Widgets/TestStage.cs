using SkiaSharp;
using Tallowmere.Scene.Art;
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Widgets;

/// <summary>A few widgets in a window of their own, without a game.</summary>
internal sealed class TestStage : IDisposable
{
    private readonly PictureCache pictures = new();
    private readonly SKBitmap pixels;
    private readonly SKSurface? surface;

    /// <param name="onSurface">Whether it draws on a surface, as the window does, rather than on a bare canvas.</param>
    public TestStage(Func<Engine, Widget> build, float scale = 1, bool onSurface = false)
    {
        var world = new World();
        var engine = new Engine(world.Clock, world.Services.OnError);
        pixels = new SKBitmap((int)(400 * scale), (int)(300 * scale));
        Stage = new Stage(engine, pictures, Kit.Stack(build(engine)).Background(new Skin(Theme.Sand, 0)));
        Stage.Resize(pixels.Width, pixels.Height, scale);
        Stage.Advance(1);
        if (onSurface)
            surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
    }

    public byte[] Bytes => pixels.Bytes;

    public Stage Stage { get; }

    public Widget this[string name] => Stage.Root.Showing().Single(widget => widget.Name == name);

    public SKPoint Middle(string name) => new(this[name].Bounds.MidX, this[name].Bounds.MidY);

    public void Click(SKPoint point)
    {
        Stage.Input.Down(point);
        Stage.Input.Up(point);
        Stage.Advance(1);
    }

    public IReadOnlyList<SKRectI> Frame(double seconds = 0.02)
    {
        Stage.Advance(seconds);
        if (surface is not null)
            return Stage.Draw(surface.Canvas);
        using var canvas = new SKCanvas(pixels);
        return Stage.Draw(canvas);
    }

    /// <summary>Counts the pixels that the repaints so far have left visibly different from a fresh picture.</summary>
    public int StalePixels()
    {
        Frame();
        var kept = pixels.Bytes;
        Stage.RepaintAll();
        Frame(0);
        return kept.Zip(pixels.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 64);
    }

    public void Dispose()
    {
        surface?.Dispose();
        Stage.Dispose();
        pictures.Dispose();
        pixels.Dispose();
    }
}
