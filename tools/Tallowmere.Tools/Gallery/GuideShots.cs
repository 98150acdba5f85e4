/*
 * Poses parks for pictures of the guide: the newcomer's tutorial, a remark, two questions and the
 * robot and egg stories. A shot pairs a function that makes the player with a pose that drives it
 * to the moment wanted. The tutorial helpers nest, as OpenUpgrades runs BuyDodos and BuyDodos runs
 * StartTutorial, so a pose calls only the furthest one it needs, and on a Newcomer. The stories
 * are started directly on a half-built park, and Follow steps through their words.
 */
namespace Tallowmere.Tools.Gallery;

internal sealed class GuideShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("guide-welcome", Newcomer, _ => { }),
        new("guide-declined", Newcomer, player =>
        {
            player.Click("No");
            player.Click("Dinos");
        }),
        new("guide-tutorial-buy", Newcomer, StartTutorial),
        new("guide-tutorial-way-back", Newcomer, player =>
        {
            // The words go with the Dodos' row, and the arrow shows the way back to it.
            StartTutorial(player);
            player.Escape();
            player.Wait(0.2);
        }),
        new("guide-tutorial-upgrade", Newcomer, BuyDodos),
        new("guide-tutorial-upgrade-crowded", Newcomer, player =>
        {
            // A narrow window's gift and note give way to the arrow's room, and show once it has gone.
            BuyDodos(player);
            player.Game.gifts.OfferGems(2);
            player.Click("Cash");
        }),
        new("guide-tutorial-birth-rate", Newcomer, OpenUpgrades),
        new("guide-tutorial-sell", Newcomer, player =>
        {
            OpenUpgrades(player);
            // The words about selling are waited for only after Escape has left the upgrade menu
            // that OpenUpgrades ends on.
            player.Escape();
            player.WaitFor("Now you can sell");
        }),
        new("guide-remark", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Improve");
            player.Game.events.EscapeAnimalStartNew();

            // A narrow window's panel covers the chip, and Vev speaks of it only once the player has closed the panel.
            if (!player.CanClick("Escaped animal chip"))
                player.Escape();
            player.WaitFor("escaped from its enclosure");
        }),
        new("guide-question", () => Parks.HalfBuilt(), player =>
        {
            player.Click("Improve");
            player.Game.help.disableComments = false;
            player.Game.questions.AskAbout(player.Game.improvements.build[ImprovementCatalogue.InformationKiosk]);
            player.WaitFor("What should he wear");
        }),
        new("guide-rating", () => Parks.HalfBuilt(), player =>
        {
            player.Game.questions.RateUs1Start();
            player.WaitFor("Are you enjoying");
        }),
        new("guide-story-robot", () => Parks.HalfBuilt(), player =>
        {
            player.Game.robotStory.RobotMonkeyStart();
            Follow(player, "NO QUESTIONS");
        }),
        new("guide-story-card-opens", () => Parks.HalfBuilt(), player =>
        {
            // The mouse rests on OK when a card comes up: the box stays, and the card ends above it.
            player.Game.robotStory.RobotMonkeyStart();
            // The box has to be up before the mouse can rest on its OK, so the pose waits for the
            // story's first words.
            player.WaitFor("Greetings");
            player.Wait(1);
            player.Hover("OK");
            player.Game.speciesDetail.AnimalDetailPanelOpen(player.Game.animal[0]);
            player.Wait(1);
        }),
        new("guide-story-egg", Egg, player => Follow(player, "left an egg")),
        new("guide-story-hatched", Egg, player => Follow(player, "I am Cthulhu")),
        new("guide-story-panel", Egg, VisitHatchling),
        new("guide-story-toggle", Egg, player =>
        {
            // VisitHatchling ends on the panel's first words, and Follow carries on from there to
            // the ones about the toggle.
            VisitHatchling(player);
            Follow(player, "The sacrifice toggle");
        }),
    ];

    private static Player Egg()
    {
        var player = Parks.HalfBuilt();
        player.Game.eggStory.ManualStartCthulhuComments();
        return player;
    }

    /// <summary>
    /// Looks for the words before it clicks, so the box that holds them stays on screen: if each OK
    /// brings the next box, words in the third take two clicks. It gives up after 300 turns of one
    /// second without throwing, and the pose goes on from whatever shows then.
    /// </summary>
    private static void Follow(Player player, string until)
    {
        for (var seconds = 0; seconds < 300 && !player.Sees(until); seconds++)
        {
            if (player.CanClick("OK"))
                player.Click("OK");
            player.Wait(1);
        }
    }

    private static void VisitHatchling(Player player)
    {
        Follow(player, "I am Cthulhu");
        player.Click("Dezuv");
        player.WaitFor("This is my panel");
    }

    /// <summary>
    /// A new Player is still asked for consent, as the settings-consent shot shows. Agreeing here
    /// brings the guide's first question, which the poses answer with Yes or No.
    /// </summary>
    private static Player Newcomer()
    {
        var player = new Player();
        player.Game.settings.GDPRAgree();
        return player;
    }

    private static void StartTutorial(Player player)
    {
        player.Click("Yes");
        player.WaitFor("buying 20 Dodos");
    }

    private static void BuyDodos(Player player)
    {
        StartTutorial(player);
        // The tutorial asks for 20 Dodos, so fewer clicks would leave the wait below without its
        // words.
        player.Click("Buy Dodo", times: 20);
        player.WaitFor("upgrade panel");
    }

    private static void OpenUpgrades(Player player)
    {
        BuyDodos(player);
        player.Click("Upgrade Dodo");
        player.WaitFor("upgrade menu");
    }
}
