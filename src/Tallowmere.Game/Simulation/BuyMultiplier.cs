namespace Tallowmere;

/// <summary>The size of the batches in which animals are bought and sold.</summary>
public sealed class BuyMultiplier(Game game)
{
    public static readonly IReadOnlyList<int> Sizes = [1, 10, 100, 1_000, 10_000, 100_000];

    private const int LargestOnSmallBar = 1_000;

    public int buyMultiplier = 1;

    /// <summary>A size other than 1 has been chosen at least once.</summary>
    public bool buyMultiplierUsed;

    /// <summary>The large bar, with every size, has been earned.</summary>
    public bool bottomPanelLargeActive;

    public bool Offers(int size) => bottomPanelLargeActive || size <= LargestOnSmallBar;

    public void BuyMultiplierButton(int buttonValue)
    {
        if (!buyMultiplierUsed)
            game.eventComments.BuyMultiplierClicked();

        if (Sizes.Contains(buttonValue))
        {
            buyMultiplier = buttonValue;
            buyMultiplierUsed |= buttonValue != 1;
        }

        game.uiUpdates.RepriceOwned();
    }

    public void ActivateLargeBuyMultiplier()
    {
        bottomPanelLargeActive = true;
        BuyMultiplierButton(1);
        game.eventComments.LargeBuyMultiplierCommentStart();
    }
}
