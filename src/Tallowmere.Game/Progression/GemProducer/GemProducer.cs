namespace Tallowmere;

/// <summary>Dezuv URuz, alias Cthulhu: he makes gems by the clock and grows on sacrificed animals.</summary>
public sealed class GemProducer : GameComponent
{
    public const int MaxLevel = 11;

    private const int SpeciesPerLevel = 4;
    private const int Pictures = 3;

    /// <summary>Bounds the interval's start, so that a wild clock can neither stall him for years nor overflow it.</summary>
    private static readonly TimeSpan Horizon = TimeSpan.FromDays(365);

    public readonly Panel cthulhuPanel;
    public readonly Panel gameEndPanel;
    public readonly Button bottomButton = new(active: false);
    public readonly Button levelUpButton;
    public readonly Button claimButton;

    /// <summary>The switch in the Dinos panel, and the weight bar beside it.</summary>
    public readonly SceneObject sacrificeToggleObject = new(active: false);

    public readonly Image cthulhuImage = new("characters/dezuv-1");
    public readonly Slider gemSlider = new();
    public readonly Text gemTimeText = new();

    /// <summary>He has hatched.</summary>
    public bool cthulhuActive;

    public bool sacrificeToggleOn;
    public bool beatGame;
    public int level = 1;

    /// <summary>All he has ever eaten; a level-up takes none away.</summary>
    public double weight = 10;

    public int cthulhuGemsAvailable;

    /// <summary>When the current interval began.</summary>
    public DateTimeOffset gemTimeStart;

    /// <summary>What was left of the interval when it was last noted, for the panel.</summary>
    public TimeSpan timeUntilNextGem;

    /// <summary>Seconds a gem.</summary>
    public double gemProductionRate;

    public GemProducer(Game game)
        : base(game)
    {
        cthulhuPanel = game.panels.Column(BackOrder.Dezuv, slideSeconds: 0.4);
        gameEndPanel = game.panels.Overlay(BackOrder.GameEnd, close: GameEndPanelClose);
        levelUpButton = new Button(() => CanLevelUp);
        claimButton = new Button(() => cthulhuGemsAvailable > 0);
    }

    public ProducerLevel Settings => ProducerLevel.All[level - 1];

    public bool IsOverlord => level >= MaxLevel;

    public int CthulhuZoosSoldRequirement => level - 1;

    public bool NeedsMoreParks => !IsOverlord && game.stats.zoosSold < CthulhuZoosSoldRequirement;

    public bool CanLevelUp => cthulhuActive && !IsOverlord && weight >= Settings.WeightMax && !NeedsMoreParks;

    /// <summary>The largest species he can eat.</summary>
    public SpeciesDefinition BestMeal => SpeciesCatalogue.All[Math.Min(SpeciesPerLevel * level, SpeciesCatalogue.Count) - 1];

    public float PictureScale => 1 + (0.1f * level);

    public float WeightShare => (float)(weight / Settings.WeightMax);

    public string WeightText => $"{weight.Big()} / {Settings.WeightMax.Big()}";

    public string LevelText => IsOverlord ? "Dezuv URuz Overlord" : $"Level {level} Dezuv URuz";

    public string ProductionText => $"Production: 1 Gem Every {Settings.HoursPerGem} Hours";

    public string CapacityText => $"Max Gem Capacity: {Settings.Store}";

    public string GemCountText => $" x {cthulhuGemsAvailable}";

    public string LevelUpCaption => level switch { MaxLevel => "Max", MaxLevel - 1 => "CONQUER", _ => "Level Up" };

    public string RequirementText => $"Parks Sold Required To Upgrade: {(IsOverlord ? "Max" : CthulhuZoosSoldRequirement)}";

    public string BestMealText =>
        IsOverlord ? "Best Dino Cthulhu Can Consume: EVERYTHING" : $"Best Dino he Can Consume: {BestMeal.AnimalName}";

    public string SacrificeToggleText => sacrificeToggleOn ? "Sacrifice On" : "Sacrifice Off";

    private bool IsFull => cthulhuGemsAvailable >= Settings.Store;

    public void StartCthulhu()
    {
        if (cthulhuActive)
            return;

        cthulhuActive = true;
        gemTimeStart = Now;
        Wake();
        game.analytics.CthulhuStart();
    }

    /// <summary>Brings out the sacrifice toggle.</summary>
    public void StartCthulhu2() => sacrificeToggleObject.Active = cthulhuActive && !IsOverlord;

    /// <summary>What is left of the interval now; before he hatches, what was last noted.</summary>
    public TimeSpan TimeUntilNextGem => cthulhuActive ? Settings.Interval - (Now - gemTimeStart) : timeUntilNextGem;

    public void NoteTimeLeft() => timeUntilNextGem = TimeUntilNextGem;

    /// <summary>
    /// Adds a gem for each interval that has ended, and carries on from there. It goes by the interval's own start, so it
    /// needs no record of when the player left, and a clock set back pays nothing twice.
    /// </summary>
    public void CatchUp()
    {
        if (!cthulhuActive)
            return;

        var passed = Math.Clamp((Now - gemTimeStart).Ticks, -Horizon.Ticks, Horizon.Ticks);
        if (passed > 0 && !IsFull)
        {
            (var ended, passed) = Math.DivRem(passed, Settings.Interval.Ticks);
            cthulhuGemsAvailable.Add(ended);
        }

        gemTimeStart = Now.AddTicks(-passed);
        Wake();
    }

    /// <summary>Lets time pass for him that the clock does not show. The next <see cref="CatchUp"/> pays for it.</summary>
    public void Skip(TimeSpan time)
    {
        if (cthulhuActive)
            gemTimeStart -= time;
    }

    /// <summary>Picks up a saved producer. The time away has been paid by now.</summary>
    public void CthulhuLoad()
    {
        StartCthulhu2();
        if (cthulhuActive)
            game.achievements.RuziRavivoApocalypseAchievement();
        if (beatGame)
            game.achievements.ConquerWorldAchievement();
    }

    public void CthulhuUIUpdate() => game.uiManager.Toggle(cthulhuPanel, () =>
    {
        cthulhuImage.Picture = $"characters/dezuv-{RandomIn(0, Pictures) + 1}";
        RestartNamed(CthulhuGemUpdate);
    });

    public void CthulhuGemClaim()
    {
        if (IsFull)
            gemTimeStart = Now;
        game.money.AddGems(cthulhuGemsAvailable);
        cthulhuGemsAvailable = 0;
        RestartNamed(CthulhuGemUpdate);
    }

    /// <summary>For developers: no more gems until his panel is next opened.</summary>
    public void CthulhuGemUpdateStop() => StopNamed(nameof(CthulhuGemUpdate));

    public void CthulhuLevelUp()
    {
        if (!CanLevelUp)
            return;

        var gemTimeEnd = gemTimeStart + Settings.Interval;
        level++;

        // The next gem comes one whole new interval sooner.
        gemTimeEnd -= Settings.Interval;
        gemTimeStart = gemTimeEnd - Settings.Interval;
        Wake();

        if (IsOverlord)
        {
            beatGame = true;
            sacrificeToggleObject.Active = false;
            gameEndPanel.Show();
        }
    }

    public void GameEndPanelClose()
    {
        gameEndPanel.Hide();
        game.achievements.ConquerWorldAchievement();
    }

    public void SacrificeToggle()
    {
        sacrificeToggleOn = !sacrificeToggleOn;
        SacrificeToggleOnLoad();
    }

    public void Feed(double meal) => weight += meal;

    private void Wake()
    {
        bottomButton.Active = true;
        CthulhuLevelSettings();
        RestartNamed(CthulhuGemUpdate);
    }

    private void CthulhuLevelSettings()
    {
        gemProductionRate = Settings.Interval.TotalSeconds;
        foreach (var herd in game.animal.Take(SpeciesPerLevel * level))
            herd.sacrificeEnabled = true;

        // The toggle goes away at the top level, so it must not be left on.
        sacrificeToggleOn &= !IsOverlord;
        SacrificeToggleOnLoad();
    }

    private void SacrificeToggleOnLoad() => game.uiUpdates.RepriceOwned();

    private Routine CthulhuGemUpdate()
    {
        while (true)
        {
            cthulhuGemsAvailable = Math.Min(cthulhuGemsAvailable, Settings.Store);
            if (Now - gemTimeStart > Settings.Interval && !IsFull)
            {
                cthulhuGemsAvailable++;
                gemTimeStart = Now;
            }

            NoteTimeLeft();
            gemSlider.Value = IsFull ? 1 : 1 - (float)(timeUntilNextGem / Settings.Interval);
            gemTimeText.Value = IsFull ? "Max Gem Capacity" : timeUntilNextGem.Clock();
            yield return Wait.Seconds(cthulhuPanel.IsOpen ? 1 : 5);
        }
    }
}
