namespace Tallowmere.Tools.RealWindow;

/// <summary>
/// The two ends of <c>.ci/smoke</c>: where to click in the real window for the first Dodo, and whether the save holds it.
/// The scripts in <c>tools</c> buy their first park with the same clicks.
/// </summary>
internal static class FirstPurchase
{
    private const int PauseSeconds = 2;

    /// <summary>From the first start to the first Dodo.</summary>
    private static readonly string[] Controls = ["I agree", "Play", "No", "Dinos", "Buy Dodo"];

    /// <summary>One line for each click: the seconds to wait before it, x, y, and the control's name.</summary>
    public static int PrintClicks()
    {
        using var player = new Player();
        foreach (var control in Controls)
        {
            player.Wait(PauseSeconds);
            var point = player.Aim(control);
            Console.WriteLine($"{PauseSeconds} {(int)point.X} {(int)point.Y} {control}");
            player.ClickAt(point);
        }

        return Report(player.Game, Console.Error);
    }

    /// <summary>Starts a game on a copy of the folder's files.</summary>
    public static int CheckSave(string folder)
    {
        using var player = new Player(RealFolder.Read(folder));
        return Report(player.Game, Console.Out);
    }

    // The Dodo may have bred or died since, so it is the purchase that is counted.
    private static int Report(Game game, TextWriter output)
    {
        var bought = game.animal[0].animalsBought;
        output.WriteLine($"Dodos bought: {bought}");
        return bought == 1 ? 0 : 1;
    }
}
