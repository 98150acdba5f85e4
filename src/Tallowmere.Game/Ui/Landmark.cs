namespace Tallowmere;

/// <summary>
/// A control that the game points at or talks about, by what it is rather than by its words. The screen that makes the
/// widget marks it with one, and the mark goes wherever the widget goes: into a row as it scrolls, out with a panel.
/// </summary>
public abstract record Landmark
{
    private Landmark()
    {
    }

    public static readonly Landmark BottomBar = new Only(nameof(BottomBar));

    /// <summary>The chips down the park's left edge, which tell what is going on in it.</summary>
    public static readonly Landmark Chips = new Only(nameof(Chips));

    /// <summary>The Dinos panel's switch between selling a herd and sacrificing it.</summary>
    public static readonly Landmark SacrificeSwitch = new Only(nameof(SacrificeSwitch));

    /// <summary>The chip of an escaped animal, which catches it.</summary>
    public static readonly Landmark EscapedAnimalChip = new Only(nameof(EscapedAnimalChip));

    /// <summary>The species card's step back to the species before.</summary>
    public static readonly Landmark PreviousSpecies = new Only(nameof(PreviousSpecies));

    /// <summary>The button in one of the bars that opens this panel.</summary>
    public static Landmark Opening(Panel panel) => new Opens(panel);

    public static Landmark Picture(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Picture);

    /// <summary>The ribbon of a herd's challenge badges.</summary>
    public static Landmark Badge(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Badge);

    public static Landmark Details(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Details);

    public static Landmark Buy(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Buy);

    public static Landmark Sell(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Sell);

    /// <summary>The row's button that opens the herd's upgrades.</summary>
    public static Landmark Upgrades(ItemManager herd) => new OfHerd(herd.animalNumber, herd.AnimalName, HerdControl.Upgrades);

    /// <summary>The upgrade card's button that buys this upgrade for the herd shown.</summary>
    public static Landmark Upgrade(SpeciesUpgrade upgrade) => new Buys(upgrade);

    /// <summary>The species card's tile of this look.</summary>
    public static Landmark Wearing(Look look) => new Tile(look);

    /// <summary>The Dinos panel's button for buying and selling so many at a time.</summary>
    public static Landmark Batch(int size) => new BatchOf(size);

    private enum HerdControl
    {
        Picture,
        Badge,
        Details,
        Buy,
        Sell,
        Upgrades,
    }

    private sealed record Only(string What) : Landmark
    {
        public override string ToString() => What;
    }

    // Each prints as it is made, for the failure messages that name it.
    private sealed record Opens(Panel Panel) : Landmark
    {
        public override string ToString() => $"Opening({Panel})";
    }

    /// <param name="Herd">The species' name, which goes with its number.</param>
    private sealed record OfHerd(int Species, string Herd, HerdControl Control) : Landmark
    {
        public override string ToString() => $"{Control}({Herd})";
    }

    private sealed record Buys(SpeciesUpgrade Choice) : Landmark
    {
        public override string ToString() => $"Upgrade({Choice.Name})";
    }

    private sealed record Tile(Look Look) : Landmark
    {
        public override string ToString() => $"Wearing({Look})";
    }

    private sealed record BatchOf(int Size) : Landmark
    {
        public override string ToString() => $"Batch({Size})";
    }
}
