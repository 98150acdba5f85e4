/*
 * Shows the figures of one species in a box and rewrites them every second while it is open. The
 * lines are built once and look up the species through shown at each update, so AnimalStats only
 * has to change that number and restart the routine; ToolTipClose stops it.
 */
namespace Tallowmere;

/// <summary>The box of live figures beside a species' picture.</summary>
public sealed class AnimalToolTips : GameComponent
{
    public readonly Panel toolTip;
    public readonly IReadOnlyList<StatLine> statDisplay;

    /// <summary>The player has found the box, so the guide need not mention it.</summary>
    public bool animalToolTipBool;

    /// <summary>
    /// Index into game.animal and into the Shinigami earnings, so both must be numbered alike.
    /// </summary>
    private int shown;

    public AnimalToolTips(Game game)
        : base(game)
    {
        toolTip = game.panels.Unchained();
        statDisplay =
        [
            new("Bought:", () => Herd.animalsBought.Grouped()),
            new("Sold:", () => Herd.animalsSold.Grouped()),
            new("Born:", () => Herd.animalsBorn.Grouped()),
            new("Dead:", () => Herd.animalsDead.Grouped()),
            new("Pop / Sec:", () => Herd.PopPerSec.Fixed(2)),
            new("Val / Sec:", () => $"${Herd.ValuePerSec.SignedBig()}"),
            new("Value:", () => $"${Herd.TotalValue.Big()}"),
            new("Shinigami:", () => $"${game.rareAnimals.cashEarnedFromShinigami[shown].Big()}")
            {
                When = () => game.rareAnimals.Owns(Room.FossilCenter),
            },
        ];
    }

    public ItemManager Herd => game.animal[shown];

    /// <summary>
    /// Calling this with the box already open switches species, as the routine is restarted rather
    /// than added.
    /// </summary>
    public void AnimalStats(ItemManager herd)
    {
        shown = herd.animalNumber;
        animalToolTipBool = true;
        toolTip.Show();
        RestartNamed(AnimalStatsUpdate);
    }

    public void ToolTipClose()
    {
        StopNamed(nameof(AnimalStatsUpdate));
        toolTip.Hide();
    }

    /// <summary>
    /// Lines hidden by their condition are still read here, the Shinigami one included.
    /// </summary>
    private Routine AnimalStatsUpdate() => Every(1, () =>
    {
        foreach (var line in statDisplay)
            line.Update();
    });
}
