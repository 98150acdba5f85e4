/*
 * Pictures the park itself. Shots pose a player as the other areas do, while Plates set their own
 * window size, zoom and position and write the file themselves. View only pairs a name with a
 * writer, so a park is not built until its file is written, and it is disposed of straight after.
 */
using SkiaSharp;

namespace Tallowmere.Tools.Gallery;

internal sealed class ParkShots : IShots, IPlates
{
    public IEnumerable<Shot> Shots =>
    [
        new("park-first-dodo", () => Parks.New(), player =>
        {
            player.Click("Dinos");
            player.Click("Buy Dodo");
            player.Escape();
            player.Wait(2);
        }),
        new("park-escape", () => Parks.HalfBuilt(), player =>
        {
            player.Game.events.EscapeAnimalStartNew();
            player.Hover("Hiding dino");
        }),
    ];

    public IEnumerable<(string File, Action<string> Write)> Plates =>
    [
        View("park-new.png", () => Parks.New(), zoom: 1),
        View("park-half.png", () => Parks.HalfBuilt(), zoom: 0.7f, drag: new(420, 210)),
        View("park-full.png", () => Parks.Full(), zoom: 0.6f, drag: new(-30, 860)),
        View("park-close.png", () => Parks.Full(), zoom: 2.4f, drag: new(120, 130)),
        View("park-whole.png", () => Parks.Full(), ZooCamera.MinScale, drag: new(-170, 420), width: 2500, height: 1850),
    ];

    private static (string, Action<string>) View(
        string file, Func<Player> park, float zoom, SKPoint drag = default, int width = 1280, int height = 800)
    {
        return (file, Write);

        void Write(string path)
        {
            using var player = park();
            player.Resize(width, height);
            player.Game.zooCamera.Scale = zoom;
            // The zoom is set before the drag, which moves the view from a fixed point: (420, 210)
            // drags from (600, 300) to (1020, 510). A default point means no drag.
            if (!drag.IsEmpty)
                player.Drag(new SKPoint(600, 300), new SKPoint(600, 300) + drag);
            player.Screenshot(path);
        }
    }
}
