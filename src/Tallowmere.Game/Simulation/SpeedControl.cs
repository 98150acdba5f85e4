namespace Tallowmere;

/// <summary>The developer's fast-forward, which divides every mating period.</summary>
public sealed class SpeedControl(Game game)
{
    public static readonly IReadOnlyList<int> Speeds = [1, 2, 4, 8, 16];

    public float gameSpeed = 1;

    public void SpeedControlButton(int speed)
    {
        gameSpeed = Speeds.Contains(speed) ? speed : 1;
        game.boosts.MatingSpeedCalc();
    }
}
