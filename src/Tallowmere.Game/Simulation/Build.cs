namespace Tallowmere;

/// <summary>One row of the improvements panel in the current park.</summary>
public sealed class Build
{
    private const double OneShotSoldPrice = 1e34f;

    public readonly int row;
    public readonly ImprovementDefinition definition;
    public readonly Button button;
    public readonly Text costDisplay;
    public readonly Text benefitDisplay;
    public readonly Text levelDisplay;

    /// <summary>
    /// The next level's price as last worked out, and as saved: worked out again at a purchase, when the panel opens and
    /// when the cards' benefits are, so a one-percent discount lasts until then.
    /// </summary>
    public double cost;
    public int count;

    /// <summary>The total that the row shows.</summary>
    public float benefit;

    private readonly Game game;

    public Build(Game game, int row)
    {
        this.game = game;
        this.row = row;
        definition = ImprovementCatalogue.All[row];
        button = new Button(() => CanPurchase);
        costDisplay = Text.Of(() => (IsSoldOut, cost), price => price.IsSoldOut ? "Purchased" : price.cost.Dollars());
        levelDisplay = Text.Of(() => count, level => level.Plain());

        // A one-shot has no total to speak of: its own line says what it does.
        benefitDisplay = Text.Of(() => benefit, _ => BenefitText(), active: !definition.IsOneShot);
        Reset();
    }

    /// <summary>A row is offered once the one before it has a level.</summary>
    public bool IsOffered => row == 0 || game.improvements.build[row - 1].count > 0;

    public bool IsSoldOut => definition.IsOneShot && count > 0;

    public string Picture =>
        game.robotStory.bananaIcons && row < ImprovementCatalogue.Robot ? "icons/banana" : definition.Picture;

    /// <summary>The species whose prices it raises: none unless it is an exhibit.</summary>
    public IEnumerable<ItemManager> ExhibitAnimals =>
        game.animal.Where(herd => definition.IsExhibit && herd.BiomeInt == definition.ExhibitZone);

    public float ExhibitFactor => Arithmetic.Pow(1.1f, count);

    private bool CanPurchase => game.openZoo.zooIsOpen && IsOffered && !IsSoldOut && game.money.CanPay(cost);

    public void Purchase()
    {
        if (!CanPurchase)
            return;

        var stats = game.stats;
        game.money.Pay(cost);
        stats.improvementMoneySpent += cost;
        stats.improvementsPurchased.Add(1);
        if (count == 0)
            stats.improvementsDifferentPurchased++;
        count++;
        benefit += definition.BenefitStep;
        ApplyLevel();

        if (definition.IsOneShot)
            cost = OneShotSoldPrice;
        else
            game.improvements.ImprovementPriceRefresh();

        if (!definition.IsExhibit)
            game.visitors.VisitorUIUpdate();
        if (definition.IsBuilding)
            game.zooBackground.BGZooImagesCheck();
        TellTheGuide();
    }

    /// <summary>Back to level 0, as at the start of a park.</summary>
    public void Reset()
    {
        count = 0;
        benefit = 0;
        cost = definition.FirstCost;
    }

    private string BenefitText() => definition.Effect switch
    {
        ImprovementEffect.Visitors => $"Total: + {benefit.Grouped()} Visitors",
        ImprovementEffect.Income => $"Total: + $ {definition.IncomeText(benefit)}/ visitor",
        ImprovementEffect.VisitorFactor => $"Total: + {benefit.Grouped()} %",
        _ => $"Total: + {benefit.Fixed(0)} %",
    };

    private void ApplyLevel()
    {
        var visitors = game.visitors;
        switch (definition.Effect)
        {
            case ImprovementEffect.Visitors:
                visitors.visitorsBonus += definition.Amount;
                break;
            case ImprovementEffect.Income:
                visitors.visitorIncomeBonus += definition.Amount;
                break;
            case ImprovementEffect.VisitorFactor:
                visitors.visitorsMultiplyBonus += definition.Amount;
                break;
            case ImprovementEffect.IncomeMultiplier:
                visitors.visitorIncomeMultiplier = definition.Amount;
                break;
            case ImprovementEffect.Exhibit:
                foreach (var herd in ExhibitAnimals)
                {
                    herd.improvementSellPriceBonus = ExhibitFactor;
                    herd.AnimalPriceUpdate();
                }

                break;
        }
    }

    private void TellTheGuide()
    {
        game.eventComments.ImprovementCommentStart(this);
        game.questions.AskAbout(this);
        if (row == ImprovementCatalogue.Robot)
            game.robotStory.RobotMonkeyStart();
        if (row == ImprovementCatalogue.Chip)
            game.robotStory.MonkeyApocalypseEndStart();
    }
}
