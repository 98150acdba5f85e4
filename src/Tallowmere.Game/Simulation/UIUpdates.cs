namespace Tallowmere;

/// <summary>
/// Works out the herds' birth and death rates and capacities, which each herd keeps until the next refresh, at the
/// moments the rules name; and has the herds take the rooms' share of a sale into their prices.
/// </summary>
public sealed class UIUpdates(Game game) : GameComponent(game)
{
    public readonly Text animalSummaryMatingRateText = new();

    private float[] RoomBenefit => game.rareAnimals.currentBenefit;

    public void RatesUpdate()
    {
        BirthRateUpdate();
        DeathRateUpdate();
    }

    public void BirthRateUpdate()
    {
        foreach (var herd in game.OwnedAnimals)
            BirthRateUpdateSingleAnimal(herd);
    }

    public void DeathRateUpdate()
    {
        foreach (var herd in game.OwnedAnimals)
            DeathRateUpdateSingleAnimal(herd);
    }

    public void EnclosureUpdateAllAnimals()
    {
        foreach (var herd in game.OwnedAnimals)
            EnclosureUpdateSingleAnimal(herd);
    }

    /// <summary>Prices every owned herd's sales with the rooms as they are now; while the sacrifice is on, a room leaves them.</summary>
    public void AnimalPricesUpdate()
    {
        if (!game.gemProducer.sacrificeToggleOn)
            RepriceOwned();
    }

    /// <summary>Prices every owned herd's sales with the rooms as they are now, sacrifice or not.</summary>
    public void RepriceOwned()
    {
        foreach (var herd in game.OwnedAnimals)
            herd.AnimalPriceUpdate();
    }

    public void BirthRateUpdateSingleAnimal(ItemManager herd)
    {
        herd.br = herd.definition.BaseBR * Arithmetic.Pow(0.9f, herd.brBoostLevel);
        var rate = herd.count < 2
            ? 0
            : (herd.count / (herd.br + herd.count) * 100) + herd.birthRateEventBoost + RoomBenefit[Room.DinoHospital]
                - DifficultyAdjuster(herd) + game.cards.Benefit(Card.BiomeCleaning, otherwise: 0);

        (herd.birthRate, herd.birthRateShown) = rate switch
        {
            _ when game.boosts.IsBoosted(herd) => (100, float.PositiveInfinity),
            <= 0 => (0, 0),
            > 100 => (100, float.PositiveInfinity),
            _ => (rate, rate),
        };
    }

    public void DeathRateUpdateSingleAnimal(ItemManager herd)
    {
        var fromCards = game.cards.Benefit(Card.DiseasePrevention, otherwise: 0);
        if (game.cards.cardActive[Card.GeneticExperiments])
            fromCards -= 30;

        herd.dr = herd.definition.BaseDR * Arithmetic.Pow(1.1f, herd.drBoostLevel);
        var rate = herd.deathRateEventBoost + (herd.count / (herd.dr + (2L * herd.count)) * 100)
            + RoomBenefit[Room.DiseaseResearch] - fromCards;
        rate = DifficultyAdjuster(herd) + rate;

        herd.deathRate = rate > 0 && herd.count >= 1 ? rate : 0;
    }

    public void EnclosureUpdateSingleAnimal(ItemManager herd)
    {
        var steps = herd.encBoostLevel * (herd.encBoostLevel + 1L) / 2;
        var fromCards = game.cards.Benefit(Card.TerrainSculpting, otherwise: 1);
        herd.maxCount = (RoomBenefit[Room.Engineering] * ((steps * 100) + 100) * fromCards).Rounded();
    }

    protected override void Start() => StartRoutine(Every(2, AnimalSummaryMatingRateUpdate));

    private static float DifficultyAdjuster(ItemManager herd) =>
        herd.animalNumber / SpeciesCatalogue.Zones[herd.BiomeInt].DifficultyDivisor;

    private void AnimalSummaryMatingRateUpdate()
    {
        var boostAndClinic = (game.boosts.matingBoost + 1) * (RoomBenefit[Room.FertilityClinic] + 1);
        var speed = game.cards.Benefit(Card.GeneticExperiments, otherwise: 1)
            * (RoomBenefit[Room.InnovationCenter] * boostAndClinic * (game.rareAnimals.CurrentBenefitGenetics1 + 1));
        animalSummaryMatingRateText.Value = $"{(1 / (1 / speed)).Fixed(2)} / sec";
        game.boosts.MatingSpeedCalc();
    }
}
