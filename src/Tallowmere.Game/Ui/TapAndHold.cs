/*
 * Opens a card's detail panel once a press has lasted half a second; the release stops the named
 * routine, so a shorter press opens nothing.
 */
namespace Tallowmere;

/// <summary>Turns a long press on a card into its detail panel.</summary>
public sealed class TapAndHold(Game game) : GameComponent(game)
{
    private const double RequiredHoldTime = 0.5;

    private Card held = Card.All[0];

    public void OnPointerDown(Card card)
    {
        held = card;
        RestartNamed(Hold);
    }

    public void OnPointerUp() => StopNamed(nameof(Hold));

    private Routine Hold()
    {
        yield return Wait.Seconds(RequiredHoldTime);
        // A locked card ends the hold here, leaving the hint as it was.
        if (!game.cards.cardUnlocked[held.Number])
            yield break;

        game.cardShop.CardDetailPanelOpen(held);
        game.cardShop.cardTapAndHoldTip = true;
        game.cardShop.tapAndHoldHint.Active = false;
    }
}
