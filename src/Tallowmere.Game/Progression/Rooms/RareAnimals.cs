namespace Tallowmere;

/// <summary>The HQ rooms that the player owns, their levels and their benefits.</summary>
public sealed class RareAnimals : GameComponent
{
    public readonly IReadOnlyList<Row> rows;
    public readonly Panel rareAnimalDetailPanel;
    public readonly Text detailBenefitText = new();

    /// <summary>The rays behind a room that has just been built.</summary>
    public readonly SceneObject burstPanel = new(active: false);

    /// <summary>Shown while the Innovation Center's night bonus is on.</summary>
    public readonly Text nightBadge = new(active: false);

    /// <summary>By room number, as are the next two: whether it is owned.</summary>
    public readonly bool[] animalUnlockedBool = new bool[Room.TableSize];

    public readonly int[] level = new int[Room.TableSize];
    public readonly float[] currentBenefit = new float[Room.TableSize];

    /// <summary>By species: what the Fossil Center has paid for its deaths in this park.</summary>
    public readonly double[] cashEarnedFromShinigami = new double[SpeciesCatalogue.Count];

    public double cashEarnedFromShinigamiTotal;
    public int rareAnimalsOwned, rareAnimalUpgradesPurchased, totalFossilsSpent, totalFossilsEarned;

    public RareAnimals(Game game)
        : base(game)
    {
        rareAnimalDetailPanel = game.panels.Card(BackOrder.Room, sound: Clip.Click);
        rows = [.. RoomCatalogue.All.Select(room => new Row(room, new Button(() => CanUpgrade(room))))];
        foreach (var room in RoomCatalogue.All)
            currentBenefit[room.Number] = room.Neutral;
    }

    /// <summary>The room on the detail panel.</summary>
    public Room Shown { get; private set; } = RoomCatalogue.All[0];

    /// <summary>The animals that a new enclosure comes with.</summary>
    public int StartingHerd => currentBenefit[Room.RecyclingCenter].Rounded();

    /// <summary>What Market Research adds to the factor on every trade's cash.</summary>
    public float RareAnimalTradeCashBonus => currentBenefit[Room.MarketResearch];

    /// <summary>What Advanced Genetics adds to the mating rate.</summary>
    public float CurrentBenefitGenetics1 => currentBenefit[Room.AdvancedGenetics];

    /// <summary>What it adds to the share of the price that a sale brings: a point for each level after the first.</summary>
    public float CurrentBenefitGenetics2 => Owns(Room.AdvancedGenetics) ? 0.01f * (level[Room.AdvancedGenetics] - 1) : 0;

    public string WerewolfToolTipText =>
        $"Innovation Center active, mating rate x{currentBenefit[Room.InnovationCenter].Fixed(1)}";

    public bool Owns(int room) => animalUnlockedBool[room];

    /// <summary>The Fossil Center's share of the dead animals' price; nothing without the room.</summary>
    public void PayForDeaths(ItemManager herd, int deaths)
    {
        var cash = deaths * herd.sellPriceWithoutMult * currentBenefit[Room.FossilCenter];
        game.money.cash += cash;
        cashEarnedFromShinigami[herd.animalNumber] += cash;
    }

    public void ShinigamiTotalCalc()
    {
        if (Owns(Room.FossilCenter))
            cashEarnedFromShinigamiTotal = cashEarnedFromShinigami.Sum();
    }

    /// <summary>Brings the owned flags and levels within the table, and works out what follows from them.</summary>
    public void RareAnimalsInitialization()
    {
        animalUnlockedBool[Room.AdvancedGenetics] = animalUnlockedBool[Room.AdvancedFossils] = true;
        for (var number = 0; number < Room.TableSize; number++)
        {
            var room = Owns(number) ? RoomCatalogue.All.FirstOrDefault(room => room.Number == number) : null;
            animalUnlockedBool[number] = room is not null;
            level[number] = Math.Clamp(level[number], 1, room?.MaxLevel ?? 1);
        }

        rareAnimalsOwned = animalUnlockedBool.Count(owned => owned);
        game.roomOffers.RepairCap();
        CalculateRareAnimalBenefits();
    }

    public void Add(Room room)
    {
        Spend(room.PurchaseCost);
        animalUnlockedBool[room.Number] = true;
        rareAnimalsOwned++;
        CalculateRareAnimalBenefits();
        game.boosts.MatingSpeedCalc();
        if (room.Number == Room.MarketResearch)
            game.trader.OgreInitialUnlock();
    }

    public void AnimalUpgrade(Row row)
    {
        var room = row.Room;
        if (!CanUpgrade(room))
            return;

        Spend(room.UpgradeCost(level[room.Number]));
        level[room.Number]++;
        rareAnimalUpgradesPurchased.Add(1);
        Apply(row, room.UpgradedText);
        if (room.Number == Room.MarketResearch)
            game.trader.TradeRewardFromRareAnimalUpdate();
    }

    public void RareAnimalDetailPanelOpen(Room room, bool justBuilt = false)
    {
        Shown = room;
        burstPanel.Active = justBuilt;
        detailBenefitText.Value = room.DetailText(currentBenefit[room.Number]);
        game.uiManager.PlainPanelOpen(rareAnimalDetailPanel);
    }

    internal void StartWerewolfRoutine()
    {
        RestartNamed(WerewolfRoutine);
        game.boosts.MatingSpeedCalc();
    }

    private bool CanUpgrade(Room room) => Owns(room.Number) && level[room.Number] < room.MaxLevel
        && game.money.prestigePoints >= room.UpgradeCost(level[room.Number]);

    private void Spend(int fossils)
    {
        game.money.AddFossils(-fossils);
        totalFossilsSpent.Add(fossils);
        game.achievements.FossilsSpentAchievementCheck();
    }

    private void CalculateRareAnimalBenefits()
    {
        foreach (var row in rows.Where(row => Owns(row.Room.Number)))
            Apply(row, row.Room.ListText);
    }

    private void Apply(Row row, Func<float, string> wording)
    {
        var room = row.Room;
        var roomLevel = level[room.Number];
        currentBenefit[room.Number] = room.Benefit(roomLevel);
        row.LevelText.Value = $"Lv {roomLevel}";
        row.BenefitText.Value = wording(currentBenefit[room.Number]);
        row.CostText.Value = roomLevel < room.MaxLevel ? $" x {room.UpgradeCost(roomLevel).Grouped()}" : "  Max";
        room.FollowUp?.Invoke(game);
    }

    /// <summary>Gives the Innovation Center, if it is built, its rate at a moment.</summary>
    public void InnovationAt(DateTimeOffset moment)
    {
        if (!Owns(Room.InnovationCenter))
            return;

        // It works only at night, and then with twice its listed step.
        var room = RoomCatalogue.Numbered(Room.InnovationCenter);
        nightBadge.Active = moment.Hour is >= 18 or < 6;
        currentBenefit[room.Number] = nightBadge.Active ? room.BaseBenefit + (0.2f * (level[room.Number] - 1)) : 1;
        nightBadge.Value = $"Mating x{currentBenefit[room.Number].Fixed(1)}";
    }

    /// <summary>Each dusk and dawn after one moment and before another, at which the Innovation Center turns.</summary>
    public IEnumerable<Ending> InnovationTurns(DateTimeOffset after, DateTimeOffset before)
    {
        if (!Owns(Room.InnovationCenter))
            yield break;

        var dusk = new DateTimeOffset(after.Date, after.Offset).AddHours(-6);
        for (var turn = dusk; turn < before; turn = turn.AddHours(12))
        {
            var at = turn;
            if (at > after)
                yield return new Ending(at, () => InnovationAt(at));
        }
    }

    private Routine WerewolfRoutine() => Every(50, () => InnovationAt(Now));

    /// <summary>A room's line in the HQ panel.</summary>
    public sealed record Row(Room Room, Button UpgradeButton)
    {
        public Text LevelText { get; } = new();

        public Text BenefitText { get; } = new();

        public Text CostText { get; } = new();
    }
}
