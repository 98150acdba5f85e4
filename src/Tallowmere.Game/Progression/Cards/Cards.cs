namespace Tallowmere;

/// <summary>The player's cards, the slots in which they work, and what they give.</summary>
public sealed class Cards(Game game)
{
    public const int Slots = 10;

    private const int FullTradeTimeSeconds = 14_400;

    /// <summary>The copies needed to leave each level.</summary>
    private static readonly int[] CardCountMax = [0, 3, 5, 8, 12, 20];

    public readonly int[] cardLevel = new int[Card.TableSize];

    /// <summary>Copies gathered towards the next level.</summary>
    public readonly int[] cardCount = new int[Card.TableSize];

    public readonly bool[] cardUnlocked = new bool[Card.TableSize];
    public readonly bool[] cardActive = new bool[Card.TableSize];
    public readonly bool[] slotCardAssignedBool = new bool[Slots];
    public readonly int[] slotCardInt = new int[Slots];

    public int slotsUnlocked = 1;

    /// <summary>The <see cref="DinoType"/> that Special Care favours.</summary>
    public int specialCarePickInt;

    public DinoType SpecialCarePick => (DinoType)specialCarePickInt;

    public int FoundCount => Card.All.Count(card => cardUnlocked[card.Number]);

    /// <summary>The first free slot, or -1.</summary>
    public int SlotEarliestAvailableInt => Array.IndexOf(slotCardAssignedBool, false, 0, slotsUnlocked);

    public bool SlotsFull => SlotEarliestAvailableInt < 0;

    public float VisitorBonus => Benefit(Card.MarketingCampaign, otherwise: 1);

    /// <summary>How long a trade slot rests.</summary>
    public int TradeTimeSeconds => (int)((1 - Benefit(Card.LogisticsManager, otherwise: 0)) * FullTradeTimeSeconds);

    /// <summary>A card's value at its level, in a slot or not.</summary>
    public float Value(int card) => Card.Numbered(card)!.Value(cardLevel[card]);

    /// <summary>A card's value while it sits in a slot.</summary>
    public float Benefit(int card, float otherwise) => cardActive[card] ? Value(card) : otherwise;

    public bool IsMaxed(Card card) => cardLevel[card.Number] >= Card.MaxLevel;

    public Card? InSlot(int slot) => slotCardAssignedBool[slot] ? Card.Numbered(slotCardInt[slot]) : null;

    public string CardDescriptionString(Card card) => card.Describe(card.CardBenefitString(cardLevel[card.Number]));

    /// <summary>"2/5", or the given words at the top level.</summary>
    public string CountText(Card card, string maxed) =>
        IsMaxed(card) ? maxed : $"{cardCount[card.Number]}/{CardCountMax[cardLevel[card.Number]]}";

    /// <summary>How far a card is on the way to its next level, from 0 to 1.</summary>
    public double CountShare(Card card) =>
        IsMaxed(card) ? 1 : cardCount[card.Number] / (double)CardCountMax[cardLevel[card.Number]];

    /// <summary>Adds a copy.</summary>
    /// <returns>Whether that raised its level.</returns>
    public bool Add(Card card)
    {
        cardCount[card.Number].Add(1);
        cardUnlocked[card.Number] = true;
        cardLevel[card.Number] = Math.Max(1, cardLevel[card.Number]);
        return TryLevelUp(card.Number);
    }

    /// <summary>Puts a card into the first free slot.</summary>
    public void Place(int card)
    {
        if (SlotsFull)
        {
            game.services.Log.LogInformation("Slots Are Full");
            return;
        }

        var slot = SlotEarliestAvailableInt;
        slotCardAssignedBool[slot] = cardActive[card] = true;
        slotCardInt[slot] = card;
        CalculateBenefits();
    }

    public void Remove(int card)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (slotCardInt[slot] == card)
                slotCardAssignedBool[slot] = false;
        }

        cardActive[card] = false;
        CalculateBenefits();
    }

    /// <summary>Repairs what a file may hold, and applies the cards.</summary>
    public void Initialization()
    {
        if (slotsUnlocked < 1)
        {
            game.services.Log.LogInformation("Resetting slots unlocked to 1 in card script");
            slotsUnlocked = 1;
        }

        for (var card = 0; card < Card.TableSize; card++)
        {
            cardLevel[card] = Math.Min(cardLevel[card], Card.MaxLevel);
            TryLevelUp(card);
        }

        CalculateBenefits();
    }

    public void CalculateBenefits()
    {
        game.boosts.MatingSpeedCalc();
        game.uiUpdates.RatesUpdate();
        game.uiUpdates.EnclosureUpdateAllAnimals();
        game.uiUpdates.AnimalPricesUpdate();
        game.visitors.VisitorUIUpdate();
        game.improvements.ImprovementPriceRefresh();
    }

    private bool TryLevelUp(int card)
    {
        if (cardLevel[card] >= Card.MaxLevel || cardCount[card] < CardCountMax[cardLevel[card]])
            return false;

        cardLevel[card]++;
        cardCount[card] = 0;
        return true;
    }
}
