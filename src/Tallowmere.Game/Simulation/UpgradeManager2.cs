/*
 * Sells upgrades for the one species whose number is held in uP. Rows are built once per upgrade
 * and hold no herd; prices, levels and button states go through Herd, so changing uP redirects
 * them all. Opening the panel starts a refresh every second, and closing it stops that.
 */
namespace Tallowmere;

/// <summary>The upgrade panel, which shows one species at a time.</summary>
public sealed class UpgradeManager2 : GameComponent
{
    public readonly Panel upgradePanel;
    public readonly Text animalNameDisplay = new();
    public readonly IReadOnlyList<Row> rows;

    /// <summary>The number of the species shown.</summary>
    private int uP;

    public UpgradeManager2(Game game)
        : base(game)
    {
        upgradePanel = game.panels.Card(BackOrder.Upgrades, slideSeconds: 0.25, close: UpgradeManagerClose);
        rows = [.. SpeciesUpgrade.All.Select(upgrade => new Row(upgrade, new Button(() => CanBuy(upgrade))))];
    }

    public ItemManager Herd => game.animal[uP];

    /// <summary>
    /// uP is set before the refresh starts, so the texts are read from the new species.
    /// </summary>
    public void UpgradeMenuOpen(ItemManager herd)
    {
        uP = herd.animalNumber;
        upgradePanel.Show();
        UpdateUpgradePanelStart();
        game.tutorial.UpgradeClickedBool();
    }

    public void UpgradeManagerClose()
    {
        upgradePanel.Hide();
        UpdateUpgradePanelStop();
    }

    public double Price(SpeciesUpgrade upgrade) => upgrade.Price(Herd, game.rareAnimals.currentBenefit[Room.GeneticsLab]);

    /// <summary>
    /// The price is taken before the level goes up, because Price grows with the level and would
    /// otherwise charge for the next one. Level returns a reference, so the increment writes
    /// straight into the herd's field. Apply follows it, since the recomputation reads the new
    /// level.
    /// </summary>
    public void Buy(SpeciesUpgrade upgrade)
    {
        if (!CanBuy(upgrade))
            return;

        var price = Price(upgrade);
        upgrade.Level(Herd)++;
        game.money.Pay(price);
        upgrade.Apply(game, Herd);
        UpdateTexts();

        game.stats.upgradesPurchased.Add(1);
        game.stats.upgradeMoneySpent += price;
        game.achievements.UpgradeCountAchievementCheck();
        if (upgrade == SpeciesUpgrade.BirthRate)
            game.tutorial.helpArrow3.Active = false;
    }

    /// <summary>
    /// Checked by the row's button and again in Buy. At level 19 a purchase is still possible, at
    /// 20 it is not; Enclosure is limited by money alone.
    /// </summary>
    private bool CanBuy(SpeciesUpgrade upgrade) => Herd.IsOwned && !upgrade.IsMaxed(Herd) && game.money.CanPay(Price(upgrade));

    private void UpdateUpgradePanelStart() => RestartNamed(UpdateUpgradePanelRefresh);

    private void UpdateUpgradePanelStop() => StopNamed(nameof(UpdateUpgradePanelRefresh));

    private Routine UpdateUpgradePanelRefresh() => Every(1, UpdateTexts);

    private void UpdateTexts()
    {
        animalNameDisplay.Value = $"{Herd.AnimalName} Upgrades";
        foreach (var row in rows)
        {
            row.LevelDisplay.Value = row.Upgrade.Level(Herd).Plain();
            row.CostDisplay.Value = row.Upgrade.IsMaxed(Herd) ? "Max" : Price(row.Upgrade).Dollars();
            row.BoostDisplay.Value = row.Upgrade.Value(Herd);
        }
    }

    public sealed record Row(SpeciesUpgrade Upgrade, Button Button)
    {
        public Text LevelDisplay { get; } = new();

        public Text BoostDisplay { get; } = new();

        public Text CostDisplay { get; } = new();
    }
}
