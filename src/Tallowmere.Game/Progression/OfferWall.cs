/*
 * Opens the offer wall on request and credits the balance earned there as gems. Opening requests
 * the content if needed, then waits for it to become ready. The balance check polls while
 * connected, and the replies arrive through the BalanceReceived event, which is handled only while
 * the component is enabled.
 */
namespace Tallowmere;

/// <summary>Shows the offer wall, and turns the balance earned there into gems.</summary>
public sealed class OfferWall(Game game) : GameComponent(game)
{
    private const string Placement = "Offer Wall";

    public bool IsOffered => Client.IsConnected || game.services.Development;

    private IOfferWallClient Client => game.services.OfferWall;

    public void OfferWallOpen() => StartNamed(OfferWallFunctionDelay);

    public void OfferWallReadyCheck()
    {
        if (!Client.IsContentReady(Placement))
            Client.RequestContent(Placement);
    }

    public void StartBalanceCheck() => RestartNamed(OfferWallBalanceCheckFunction);

    protected override void OnEnable() => Client.BalanceReceived += HandleGetCurrencyBalanceResponse;

    protected override void OnDisable() => Client.BalanceReceived -= HandleGetCurrencyBalanceResponse;

    private void HandleGetCurrencyBalanceResponse(string currencyName, int balance)
    {
        if (balance <= 0)
            return;

        game.money.AddGems(balance);
        // Takes back from the wall what was just credited, so the next poll doesn't report the
        // same balance and pay it twice.
        Client.Spend(balance);
    }

    private Routine OfferWallBalanceCheckFunction() => Every(3, () =>
    {
        if (Client.IsConnected)
            Client.RequestBalance();
    });

    private Routine OfferWallFunctionDelay()
    {
        OfferWallReadyCheck();
        // Readiness is tested about every 0.1 seconds for some five seconds before giving up.
        for (float timer = 0; timer <= 5; timer += 0.1f)
        {
            yield return Wait.Seconds(0.1);
            if (Client.IsContentReady(Placement))
            {
                Client.ShowContent(Placement);
                yield break;
            }
        }

        game.uiManager.noInternetPanel.Show();
    }
}
