using Tallowmere.Harness.Soak;

namespace Tallowmere.Tools.Soak;

/// <summary>Sets one random player after another on the game, and tells what broke and what they never pressed.</summary>
internal static class SoakCommand
{
    private const int ActionsPerSeed = 5_000;

    /// <param name="firstSeed">Each further player takes the next seed.</param>
    public static int Run(int actions, int firstSeed)
    {
        var coverage = new Coverage();
        var (done, faults, seed) = (0, 0, firstSeed);
        for (; done < actions; seed++)
        {
            using var player = new RandomPlayer(seed, coverage) { ChecksOverlaps = true };
            try
            {
                player.Play(Math.Min(ActionsPerSeed, actions - done));
            }
            catch (SoakException fault)
            {
                faults++;
                Console.WriteLine(fault.Message);
                if (fault.InnerException is not SoakException)
                    Console.WriteLine(fault.InnerException);
            }

            done += player.Actions;
            Console.Error.WriteLine($"{done} actions");
        }

        foreach (var control in coverage.NeverPressed)
            Console.WriteLine($"Never pressed: {control}");
        Console.WriteLine(
            $"{done} actions, seeds {firstSeed} to {seed - 1}, {coverage.Pressed.Count} controls pressed, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
