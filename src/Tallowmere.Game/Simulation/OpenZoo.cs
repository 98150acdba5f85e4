/*
 * Takes the price from the wallet, resets the visitors' income figures and swaps the opening panel
 * for the improvement panel. The button and OpenZooFunction test the same CanOpen, so a call that
 * does not come from the button is held to the same rule, and zooIsOpen turns a second call away.
 */
namespace Tallowmere;

/// <summary>Opening the park to visitors, which happens once in a game.</summary>
public sealed class OpenZoo
{
    public const double Price = 250;

    public readonly Button openZooButton;

    public bool zooIsOpen;

    /// <summary>The guide's first question has been answered.</summary>
    public bool welcomeScreenDone;

    private readonly Game game;

    public OpenZoo(Game game)
    {
        this.game = game;
        openZooButton = new Button(() => CanOpen);
    }

    private bool CanOpen => !zooIsOpen && game.money.CanPay(Price);

    public void WelcomeScreenDone() => welcomeScreenDone = true;

    public void OpenZooFunction()
    {
        if (!CanOpen)
            return;

        game.closeChain.ClickOffFunction();
        game.uiManager.openZooPanel.Hide();

        var visitors = game.visitors;
        zooIsOpen = true;
        // Pay checks nothing and only stops at zero, so it relies on the CanOpen test above. Cash
        // of 249.996 reads as 250.00, passes that test and ends at 0.
        game.money.Pay(Price);
        visitors.visitorsBonus = 0;
        visitors.visitorIncome = 0.1f;
        visitors.visitorIncomeBonus = 0;

        game.uiManager.improvementPanel.Show();
        visitors.VisitorRestart();
        visitors.VisitorUIUpdate();

        game.periodicComments.NoteCommentTime();
        game.help.OpenZooHelp();
        game.analytics.OpenZooAnalytic();
    }
}
