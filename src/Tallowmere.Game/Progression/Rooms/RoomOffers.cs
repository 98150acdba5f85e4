namespace Tallowmere;

/// <summary>The three rooms on offer, and the cap on how many rooms the player may own.</summary>
public sealed class RoomOffers : GameComponent
{
    public const int Slots = 3;
    public const int RerollCost = 20;
    public const int StartingCap = 2;

    /// <summary>The rooms that everyone owns, which take up no place.</summary>
    private const int GivenRooms = 2;

    /// <summary>The gems for one more place, by the present cap.</summary>
    private static readonly int[] CapPrices =
        [0, 0, 20, 40, 75, 100, 150, 200, 250, 300, 350, 400, 450, 500, 550, 600, 650, 700, 750];

    public readonly Panel pickRareAnimalPanel;
    public readonly IReadOnlyList<Button> purchaseButtons;
    public readonly Button rerollButton;
    public readonly Button increaseMaxButton;

    /// <summary>The room in each slot.</summary>
    public readonly int[] pickRareAnimalInt = [Room.FertilityClinic, Room.DinoHospital, Room.FossilCenter];

    /// <summary>The cap, not counting the two rooms that everyone owns.</summary>
    public int maxRareAnimals = StartingCap;

    public int rerollCount;

    public RoomOffers(Game game)
        : base(game)
    {
        pickRareAnimalPanel = game.panels.Card(BackOrder.RoomOffers);
        purchaseButtons = [.. Enumerable.Range(0, Slots).Select(slot => new Button(() => CanPurchase(slot)))];
        rerollButton = new Button(() => CanReroll);
        increaseMaxButton = new Button(() => CanIncreaseMax);
    }

    public int MaxRareAnimalsReal => maxRareAnimals + GivenRooms;

    public bool IsAtCap => Owned >= MaxRareAnimalsReal;

    public bool IsCapMaxed => maxRareAnimals >= Room.TotalAvailable;

    public int IncreaseMaxRareAnimalsCost => CapPrices[Math.Min(maxRareAnimals, CapPrices.Length - 1)];

    public string IncreaseMaxCaption => IsCapMaxed ? "Max Reached" : "Increase Max";

    public string OwnedText => $"Owned: {Owned}";

    public string MaxText => $"Max: {MaxRareAnimalsReal}";

    public int RoomsLeft => Room.TotalAvailable - (Owned - GivenRooms);

    private int Owned => game.rareAnimals.rareAnimalsOwned;

    // With three rooms left or fewer, all of them are on offer already.
    private bool CanReroll => game.money.science >= RerollCost && RoomsLeft > Slots;

    private bool CanIncreaseMax => !IsCapMaxed && game.money.science >= IncreaseMaxRareAnimalsCost;

    public bool IsOffering(int slot) => slot < RoomsLeft;

    public Room Offer(int slot) => RoomCatalogue.Numbered(pickRareAnimalInt[slot]);

    public void RareAnimalPickUIUpdate() => pickRareAnimalPanel.Show();

    public void PurchaseRareAnimal(int slot)
    {
        if (!CanPurchase(slot))
            return;

        var room = Offer(slot);
        game.analytics.RareAnimalUnlocked(room.Number);
        game.rareAnimals.Add(room);
        RareAnimalsRoll();
        game.rareAnimals.RareAnimalDetailPanelOpen(room, justBuilt: true);
        game.closeChain.Close(pickRareAnimalPanel);
        game.audioUnit.Play(Clip.Reward);
    }

    public void RareAnimalsReroll()
    {
        if (!CanReroll)
            return;

        game.money.AddGems(-RerollCost);
        rerollCount.Add(1);
        RareAnimalsRoll();
    }

    public void IncreaseMaxRareAnimalNumber()
    {
        if (!CanIncreaseMax)
            return;

        game.audioUnit.Play(Clip.LevelUp);
        game.money.AddGems(-IncreaseMaxRareAnimalsCost);
        maxRareAnimals++;
        game.analytics.MaxRareAnimalsIncreased(maxRareAnimals);
    }

    /// <summary>A file from before the cap existed gets one that fits what it already owns.</summary>
    internal void RepairCap()
    {
        if (maxRareAnimals < StartingCap)
            maxRareAnimals = Owned >= StartingCap + GivenRooms ? Owned : StartingCap;
    }

    private bool CanPurchase(int slot) => IsOffering(slot) && !IsAtCap && !game.rareAnimals.Owns(pickRareAnimalInt[slot])
        && game.money.prestigePoints >= Offer(slot).PurchaseCost;

    private void RareAnimalsRoll()
    {
        for (var slot = 0; slot < Slots && IsOffering(slot); slot++)
        {
            int room;
            do
                room = RandomIn(0, Room.TotalAvailable);
            while (game.rareAnimals.Owns(room) || pickRareAnimalInt.AsSpan(0, slot).Contains(room));
            pickRareAnimalInt[slot] = room;
        }
    }
}
