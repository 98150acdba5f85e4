namespace Tallowmere.Platform;

/// <summary>The offer wall, which keeps a balance for completed offers. Its event arrives on the game's thread.</summary>
public interface IOfferWallClient
{
    /// <summary>The answer to <see cref="RequestBalance"/>: the currency's name and the balance.</summary>
    event Action<string, int>? BalanceReceived;

    bool IsConnected { get; }

    bool IsContentReady(string placement);

    void RequestContent(string placement);

    void ShowContent(string placement);

    void RequestBalance();

    void Spend(int amount);
}
