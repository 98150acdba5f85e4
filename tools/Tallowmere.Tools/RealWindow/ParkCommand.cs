namespace Tallowmere.Tools.RealWindow;

/// <summary>Writes a prepared park into a data folder, for <c>tools/window-figures</c> to measure the real program on.</summary>
internal static class ParkCommand
{
    public static int Run(string folder, string stage, bool batterySaver)
    {
        Func<World, Player>? park = stage switch
        {
            "new" => world => Parks.New(world),
            "half" => world => Parks.HalfBuilt(world),
            "full" => world => Parks.Full(world),
            _ => null,
        };
        if (park is null)
        {
            Console.Error.WriteLine($"There is no \"{stage}\" park: new, half or full.");
            return 2;
        }

        var world = RealFolder.Today();
        using (var player = park(world))
        {
            if (batterySaver)
                player.Game.settings.ChangeFrameRate();

            // Growing the park took minutes of its own time; saved in the future, it would greet the player as a time traveller.
            world.Clock.UtcNow = DateTimeOffset.UtcNow;
            player.Session.Quit();
        }

        RealFolder.Write(world, folder);
        return 0;
    }
}
