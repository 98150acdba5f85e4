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
            StartTutorial(player);
            player.Escape();
        }),
        new("guide-tutorial-upgrade", Newcomer, BuyDodos),
        new("guide-tutorial-birth-rate", Newcomer, OpenUpgrades),
        new("guide-tutorial-sell", Newcomer, player =>
        {
            OpenUpgrades(player);
            player.Escape();
            player.WaitFor("Now you can sell");
        }),
    ];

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
