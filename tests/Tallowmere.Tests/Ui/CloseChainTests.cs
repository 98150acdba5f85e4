/*
 * Checks how panels close, by Escape and by their own Close control, against one ordered table.
 * Steps pairs a name with a lookup for the panel and an action that brings it up, and its order is
 * the order in which Escape must close them; one test holds that order against the game's own
 * registry. OpenSteps reads the state back as names in the same order, so the tests compare whole
 * lists and notice a panel too many or too few.
 */
using Tallowmere.Scene.Widgets;

namespace Tallowmere.Tests.Ui;

public sealed class CloseChainTests
{
    /// <summary>Every panel of the chain in closing order, with the way that a player gets to it.</summary>
    private static readonly OrderedDictionary<string, Step> Steps = new()
    {
        ["statues"] = new(game => game.statues.statuePanel, player => player.Game.statues.statuePanel.Show()),
        ["special care"] = new(game => game.cardShop.specialCarePanel, player => player.Game.cardShop.SpecialCarePanelOpen()),
        ["card"] = new(game => game.cardShop.cardDetailPanel, player =>
        {
            player.Click("Cards");
            player.Hold($"{Card.All[0].CardName} card", 0.6);
        }),
        ["cards"] = Clicks(game => game.cardShop.cardPanel, "Cards"),
        ["variant"] = Clicks(game => game.speciesDetail.speciesUnlockPanel, "Dinos", "Dodo details", "Rare look"),
        ["species"] = Clicks(game => game.speciesDetail.animalDetailPanel, "Dinos", "Dodo details"),
        ["improvements"] = Clicks(game => game.uiManager.improvementPanel, "Improve"),
        ["boosts"] = Clicks(game => game.uiManager.boostsPanel, "Boosts"),
        ["trading post"] = Clicks(game => game.uiManager.tradingPostPanel, "Trade"),
        ["achievements"] = Clicks(game => game.uiManager.achievementPanel, "Achievements"),
        ["statistics"] = Clicks(game => game.uiManager.statsPanel, "Statistics"),
        ["games service"] = Clicks(game => game.onlineServices.gamesServicePanel, "Settings", "Games Service"),
        ["help"] = Clicks(game => game.uiManager.settingsHelpPanel, "Settings", "Help"),
        ["credits"] = Clicks(game => game.uiManager.creditsPanel, "Settings", "Credits"),
        ["change log"] = Clicks(game => game.uiManager.changeLogPanel, "Settings", "Change Log"),
        ["settings"] = Clicks(game => game.uiManager.settingsPanel, "Settings"),
        ["upgrades"] = Clicks(game => game.upgradeManager2.upgradePanel, "Dinos", "Upgrade Dodo"),
        ["badges"] = Clicks(game => game.badges.challengeBadgePanel, "Dinos", "Gallimimus badge"),
        ["dinos"] = Clicks(game => game.uiManager.animalSummaryPanel, "Dinos"),
        ["room offers"] = Clicks(game => game.roomOffers.pickRareAnimalPanel, "HQ", "Build a Room"),
        ["sale"] = Clicks(game => game.zooSale.sellZooPanel, "Sell Park"),
        ["room"] = Clicks(game => game.rareAnimals.rareAnimalDetailPanel, "HQ", "Advanced Fossils picture"),
        ["HQ"] = Clicks(game => game.uiManager.permUpgradePanel, "HQ"),
        ["park sign"] = new(game => game.uiManager.openZooPanel, player =>
        {
            // The sign is reached only with the park closed, so the flag is cleared before the
            // click.
            player.Game.openZoo.zooIsOpen = false;
            player.Click("Open Park");
        }),
        ["trade sign"] = new(game => game.uiManager.openTradingPostPanel, player =>
        {
            // The same click leads to the trading post in the step above; clearing this flag makes
            // it lead to the sign instead.
            player.Game.trader.tradePostOpen = false;
            player.Click("Trade");
        }),
        ["Dezuv"] = new(game => game.gemProducer.cthulhuPanel, player =>
        {
            player.Game.gemProducer.StartCthulhu();
            player.Click("Dezuv");
        }),
        ["welcome back"] = new(game => game.gameTime.idlePanel, player =>
        {
            player.Minimise(TimeSpan.FromMinutes(10));
            player.Wait(1.1);
        }),
        ["prizes"] = Challenge(game => game.challenge.challengePrizeDetailPanel, "Prizes"),
        ["challenge question"] = Challenge(game => game.challenge.challengeStartAreYouSurePanel, "Start Challenge"),
        ["challenge progress"] = Challenge(game => game.challenge.challengeProgressPanel, "Start Challenge", "Yes"),
        ["challenge start"] = Challenge(game => game.challenge.challengeStartPanel),
        ["mating boost"] = Clicks(game => game.boosts.matingBoostSpecificPanel, "Boosts", "Mating Boost row"),
    };

    /// <summary>
    /// Steps whose Close control plays the click sound. The others play the closing sound, except
    /// the mating boost, which the test treats by itself.
    /// </summary>
    private static readonly string[] CloseWithAClick =
    [
        "statues", "special care", "card", "cards", "badges", "room",
        "prizes", "challenge question", "challenge progress", "challenge start",
    ];

    public static TheoryData<string> StepNames => [.. Steps.Keys];

    [Fact]
    public void Every_panel_of_the_chain_is_played_here()
    {
        using var player = Park();
        // Sorting by place makes this a check of order as well as of completeness: a column or
        // card added to the game without a step here, or put elsewhere in the chain, fails it.
        var chain = player.Game.panels.All.Where(entry => entry.Kind is PanelKind.Column or PanelKind.Card)
            .OrderBy(entry => entry.Place).Select(entry => entry.Panel);
        Assert.Equal(Steps.Values.Select(step => step.Panel(player.Game)), chain);
    }

    [Fact]
    public void Escape_closes_one_panel_a_press_in_order_and_then_asks_to_leave()
    {
        using var player = Park();
        var open = Steps.ToList();
        // Shown directly, since clicking through the screens would let one main panel replace
        // another and they could not all be open at once.
        open.ForEach(step => step.Value.Panel(player.Game).Show());

        while (open.Count > 0)
        {
            player.Escape();
            open.RemoveAt(0);
            // Comparing all that is left shows that the press closed the first panel and no second
            // one with it.
            Assert.Equal(open.Select(step => step.Key), OpenSteps(player));
            Assert.Equal(Clip.Close, player.Game.audioUnit.audioSource.Clip);
            Assert.False(player.Session.HasQuit);
        }

        player.Escape();
        Assert.True(player.Sees("Leave the park? It is saved.") && !player.Session.HasQuit);
        player.Escape();
        Assert.True(player.Session.HasQuit);
    }

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_panels_own_close_control_closes_it_and_nothing_else(string name)
    {
        using var player = Park();
        Steps[name].Open(player);
        // A step may leave other panels open beneath its own: the mating boost has the boosts
        // panel under it, which must still be open after the click.
        var open = OpenSteps(player);
        Assert.Contains(name, open);

        player.Click("Close");

        Assert.Equal(open.Where(step => step != name), OpenSteps(player));
        var sound = name == "mating boost" ? Clip.Open : CloseWithAClick.Contains(name) ? Clip.Click : Clip.Close;
        Assert.Equal(sound, player.Game.audioUnit.audioSource.Clip);
    }

    [Fact]
    public void The_mating_boosts_card_goes_with_the_panel_under_it()
    {
        using var player = Park();
        Steps["mating boost"].Open(player);
        // The boosts panel comes earlier in the chain than its card, so this press closes the
        // panel, and the card has to go with it. Opening the boosts again must not bring the card
        // back.
        player.Escape();
        Assert.False(player.Sees("never runs out"));

        player.Click("Boosts");
        Assert.Equal(["boosts"], OpenSteps(player));
    }

    [Fact]
    public void Escape_never_quits_from_under_a_card()
    {
        using var player = Park();
        // Except the one that asks whether to leave, which a second Escape answers.
        var cards = player.Look().Root.Everything().OfType<ModalCard>()
            .Where(card => card.Panel != player.Game.uiManager.leavePanel).ToList();
        // Without this the loop would pass on an empty list.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            card.Panel.Show();
            // A card can have its panel shown and still not be on the screen. Escape is then not
            // pressed, as with nothing in the way it could rightly ask to leave.
            if (player.Look().Root.Showing().Contains(card))
                player.Escape();

            Assert.False(player.Session.HasQuit, player.Screen);
            // Clears the card without a slide, whether or not Escape closed it, so that the next
            // one is tried alone.
            card.Panel.HideAtOnce();
        }
    }

    [Fact]
    public void Escape_does_not_quit_from_under_the_first_launchs_questions()
    {
        // A bare player, not one of the prepared parks, so that the first launch's questions are
        // still to be answered. Escape is tried before the agreement and again at the welcome.
        using var player = new Player();
        player.Escape();
        player.Game.settings.GDPRAgree();
        player.WaitFor("Welcome");
        player.Escape();
        Assert.False(player.Session.HasQuit);
    }

    [Fact]
    public void A_main_panel_replaces_the_open_one_and_survives_a_quick_reopening()
    {
        using var player = Park();
        player.Click("Improve");
        player.Click("Dinos", times: 3);
        // Gives the slides time to end, so that a hide left over from an earlier click would show
        // by closing the reopened panel.
        player.Wait(1);
        Assert.Equal(["dinos"], OpenSteps(player));
        Assert.True(player.CanClick("Buy Dodo"));
        Assert.False(player.Sees("Bathrooms row"));
    }

    private static Player Park()
    {
        // The large sum keeps prices from standing in the way of a step. The caller disposes of
        // the player.
        var player = Parks.HalfBuilt(new World { Development = true });
        player.Game.money.cash = 1e12;
        return player;
    }

    /// <summary>
    /// The names come in the table's order, whatever order the panels were opened in.
    /// </summary>
    private static List<string> OpenSteps(Player player) =>
        [.. Steps.Where(step => step.Value.Panel(player.Game).IsOpen).Select(step => step.Key)];

    private static Step Clicks(Func<Game, Panel> panel, params string[] controls) =>
        new(panel, player => Array.ForEach(controls, control => player.Click(control)));

    /// <summary>
    /// Waits for the challenge to be offered, then clicks the offer before the given controls. With
    /// no controls it stops at the start panel; "Start Challenge" and "Yes" make three clicks in
    /// all.
    /// </summary>
    private static Step Challenge(Func<Game, Panel> panel, params string[] controls) => new(panel, player =>
    {
        player.WaitFor("Challenge ready!");
        Clicks(panel, ["Challenge ready!", .. controls]).Open(player);
    });

    /// <summary>
    /// Both members take the game or player as an argument because the table is static and shared,
    /// while each test has a game of its own.
    /// </summary>
    private sealed record Step(Func<Game, Panel> Panel, Action<Player> Open);
}
