/*
 * Runs the card panel on top of Cards, which holds the levels, copies and slots. A purchase checks
 * CanBuy, takes the price, draws a rarity and then a card of that rarity, adds the copy and shows
 * the result on the detail panel. Clicks on cards and slots go to Cards.Place and Cards.Remove.
 * Changes to cards or slots end in CardPanelUpdate, which has Cards reapply the benefits.
 */
namespace Tallowmere;

/// <summary>The card panel: drawing cards, slotting them, their details and the Special Care choice.</summary>
public sealed class CardShop : GameComponent
{
    public const int CardPrice = 10;
    public const int WelcomeGems = 20;

    private const int CommonPercent = 80;

    /// <summary>The price of one more slot, by the number already unlocked.</summary>
    private static readonly int[] SlotPrices = [0, 25, 50, 100, 150, 200, 250, 300, 375, 500];

    public readonly Panel cardPanel;
    public readonly Panel cardDetailPanel;
    public readonly Panel specialCarePanel;
    public readonly Button buyButton;
    public readonly Button slotUnlockButton;
    public readonly SceneObject tapAndHoldHint = new(active: false);
    public readonly Text topAlert = new(active: false);
    public readonly Text specialCareTopText = new();

    /// <summary>The welcome gift has been claimed.</summary>
    public bool cardFirstOpenBool;

    /// <summary>The player has found the long press, so its hint is retired.</summary>
    public bool cardTapAndHoldTip;

    public int cardPanelOpenCount;

    public CardShop(Game game)
        : base(game)
    {
        cardPanel = game.panels.Column(BackOrder.Cards, slideSeconds: 0.4, sound: Clip.Click);
        cardDetailPanel = game.panels.Card(BackOrder.CardDetail, sound: Clip.Click);
        specialCarePanel = game.panels.Card(BackOrder.SpecialCare, sound: Clip.Click);
        // The buttons take the same conditions that BuyCard and SlotUnlock test again before any
        // gems are spent.
        buyButton = new Button(() => CanBuy);
        slotUnlockButton = new Button(() => CanUnlockSlot);
    }

    /// <summary>The card on the detail panel.</summary>
    public Card Shown { get; private set; } = Card.All[0];

    public bool AllCardsMaxedBool => Card.All.All(Cards.IsMaxed);

    /// <summary>
    /// With one slot unlocked the next costs 25, and with nine it costs 500. The index is capped so
    /// that reading the price with all ten unlocked stays inside the array.
    /// </summary>
    public int SlotUnlockCost => SlotPrices[Math.Min(Cards.slotsUnlocked, Cards.Slots - 1)];

    private Cards Cards => game.cards;

    /// <summary>The click that ends a long press must not move the card as well.</summary>
    private bool IsInspecting => cardDetailPanel.IsOpen;

    private bool CanBuy => game.money.science >= CardPrice && !AllCardsMaxedBool;

    private bool CanUnlockSlot => Cards.slotsUnlocked < Cards.Slots && game.money.science >= SlotUnlockCost;

    public void CardPanelOpen() => game.uiManager.Toggle(cardPanel, clip: Clip.Click, onOpen: () =>
    {
        cardPanelOpenCount.Add(1);
        // The hint waits for the second opening and no longer appears once cardTapAndHoldTip is
        // set.
        tapAndHoldHint.Active = !cardTapAndHoldTip && cardPanelOpenCount >= 2;
        CardPanelUpdate();
    });

    public void CardClaimIntroBonus()
    {
        if (!cardFirstOpenBool)
            game.money.AddGems(WelcomeGems);
        cardFirstOpenBool = true;
    }

    public void BuyCard()
    {
        if (!CanBuy)
            return;

        game.money.AddGems(-CardPrice);
        var card = RandomCard(RandomRarity());
        // Has to be read before Add changes the counts. Level 1 without copies still counts as
        // new, because Cards.Initialization lifts untouched cards from level 0 to 1. Level 2 does
        // not, since levelling up also resets the copies to 0.
        var isNew = Cards.cardLevel[card.Number] < 2 && Cards.cardCount[card.Number] == 0;
        var levelled = Cards.Add(card);
        CardDetailPanelOpen(card, isNew ? "New Card Discovered" : levelled ? "Card Level Up!" : null);
        CardPanelUpdate();
    }

    /// <summary>A click on a card of the collection puts it into a slot, or takes it out.</summary>
    public void CardPickInventory(Card card)
    {
        game.audioUnit.Play(Clip.Click);
        if (IsInspecting || !Cards.cardUnlocked[card.Number])
            return;

        if (!Cards.SlotsFull)
            Log.LogInformation("Earliest slot = {Slot}", Cards.SlotEarliestAvailableInt);
        if (Cards.cardActive[card.Number])
            Cards.Remove(card.Number);
        else
            Cards.Place(card.Number);
        CardPanelUpdate();
    }

    public void CardPickActive(int slot)
    {
        game.audioUnit.Play(Clip.Click);
        if (IsInspecting || Cards.InSlot(slot) is not { } card)
            return;

        Cards.Remove(card.Number);
        CardPanelUpdate();
    }

    public void SlotUnlock()
    {
        game.audioUnit.Play(Clip.Click);
        if (!CanUnlockSlot)
            return;

        // Pay before raising the count, because SlotUnlockCost is worked out from slotsUnlocked:
        // going from one slot to two must cost 25, not 50.
        game.money.AddGems(-SlotUnlockCost);
        Cards.slotsUnlocked++;
        CardPanelUpdate();
    }

    public void CardDetailPanelOpen(Card card, string? alert = null)
    {
        Shown = card;
        topAlert.Active = alert is not null;
        topAlert.Value = alert ?? "";
        game.uiManager.PlainPanelOpen(cardDetailPanel);
    }

    public void SpecialCarePanelOpen()
    {
        // Uses Value, not Benefit, so the factor is shown even while the card is outside a slot.
        specialCareTopText.Value =
            $"Selected dino type gains x{Cards.Value(Card.SpecialCare).Fixed(2)} mating speed. All others lose 25 %";
        game.uiManager.PlainPanelOpen(specialCarePanel);
    }

    public void SpecialCareSelect(DinoType type)
    {
        game.audioUnit.Play(Clip.Click);
        // Only stores the choice and recomputes nothing; Boosts recalculates mating speeds every
        // five seconds.
        Cards.specialCarePickInt = (int)type;
    }

    private void CardPanelUpdate()
    {
        // Cards.Add does not reapply benefits itself, so a level gained by a purchase takes effect
        // through this call.
        Cards.CalculateBenefits();
        if (AllCardsMaxedBool)
            Log.LogInformation("All cards maxed");
    }

    private bool AllMaxed(Rarity rarity) => Card.All.Where(card => card.Rarity == rarity).All(Cards.IsMaxed);

    /// <summary>
    /// Passes over a rarity that has nothing left to give, so that RandomCard can finish. Otherwise
    /// 80 draws in 100 are common.
    /// </summary>
    private Rarity RandomRarity()
    {
        if (AllMaxed(Rarity.Common))
            return Rarity.Rare;
        if (AllMaxed(Rarity.Rare))
            return Rarity.Common;
        return RandomIn(0, 100) < CommonPercent ? Rarity.Common : Rarity.Rare;
    }

    private Card RandomCard(Rarity rarity)
    {
        // Draws again on an empty place, the wrong rarity or a maxed card, which leaves the
        // eligible cards equally likely. It would loop forever if none were eligible; CanBuy and
        // RandomRarity together rule that out.
        while (true)
        {
            if (Card.Numbered(RandomIn(0, Card.TableSize)) is { } card && card.Rarity == rarity && !Cards.IsMaxed(card))
                return card;
        }
    }
}
