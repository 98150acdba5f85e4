namespace Tallowmere.Tests.Playthrough;

/// <summary>The chores of running a park. A keeper may read any figure in the game, but changes things only by clicks.</summary>
internal sealed class Keeper(Player player)
{
    private static readonly string[] Gifts = ["Collect gift", "Collect daily gift", "Accept", "Collect video gift"];

    private Game Game => player.Game;

    public void Open(string button)
    {
        var ui = Game.uiManager;
        var panel = button switch
        {
            "Dinos" => ui.animalSummaryPanel,
            "Improve" => ui.improvementPanel,
            "Trade" => Game.trader.tradePostOpen ? ui.tradingPostPanel : ui.openTradingPostPanel,
            "Dezuv" => Game.gemProducer.cthulhuPanel,
            _ => throw new ArgumentOutOfRangeException(nameof(button)),
        };
        if (!panel.IsOpen)
            player.Click(button);
    }

    /// <summary>Gives the first answer to whatever the guide is asking.</summary>
    public void AnswerTheGuide()
    {
        while (Game.help is { helpPanel.IsOpen: true, Speech.Answers: [var first, ..] })
        {
            player.Click(first.Caption);
            player.Wait(0.1);
        }
    }

    /// <summary>Takes every gift, and puts the step that comes with it into the oldest unfinished statue.</summary>
    public void CollectGifts()
    {
        foreach (var gift in Gifts.Where(player.CanClick))
        {
            player.Click(gift);
            if (!Game.statues.statuePanel.IsOpen)
                continue;

            player.Click(SpeciesCatalogue.Zones.Select(zone => $"Build {zone.Name}").First(player.CanClick));
            player.Escape();
        }
    }

    /// <summary>Quits for a while, and reads the report on coming back.</summary>
    public void TakeABreak(TimeSpan away)
    {
        player.Restart(away);
        player.Wait(2);
        player.Click("Back to the park");
    }

    /// <summary>Buys in batches until the herd is this big, or the cash or the room runs out.</summary>
    public void BuyUpTo(ItemManager herd, int count, int batch)
    {
        while (herd.count < count && herd.count + batch <= herd.maxCount && herd.costWithoutMult * batch < Game.money.cash)
            Deal($"Buy {herd.AnimalName}", batch);
    }

    public void SellDownTo(ItemManager herd, int count, int batch)
    {
        while (herd.count - batch >= count)
            Deal($"Sell {herd.AnimalName}", batch);
    }

    /// <summary>Buys levels of these upgrades while they are wanted and can be paid for.</summary>
    public void Upgrade(ItemManager herd, IEnumerable<SpeciesUpgrade> upgrades, Func<SpeciesUpgrade, bool> isWanted)
    {
        var worthwhile = upgrades.Where(each => !each.IsMaxed(herd) && each.Price(herd, 0) < Game.money.cash && isWanted(each));
        if (!worthwhile.Any())
            return;

        Open("Dinos");
        player.Click($"Upgrade {herd.AnimalName}");
        while (worthwhile.FirstOrDefault() is { } upgrade)
            player.Click($"Upgrade {upgrade.Name}");
        player.Escape();
    }

    public void MakeRoom(ItemManager herd, int count) => Upgrade(herd, [SpeciesUpgrade.Enclosure], _ => herd.maxCount < count);

    public void UnlockSpecies()
    {
        Open("Dinos");
        player.Click("Unlock species");
    }

    public void Build(Build improvement)
    {
        Open("Improve");
        player.Click($"Build {improvement.definition.Name}");
    }

    public void SellThePark()
    {
        player.Click("Sell Park");
        player.Click("Sell for fossils");
        player.Click("Yes");
    }

    private void Deal(string button, int batch)
    {
        Open("Dinos");
        if (Game.buyMultiplier.buyMultiplier != batch)
            player.Click($"×{batch}");
        player.Click(button);
    }
}
