namespace Tallowmere;

/// <summary>One statue a zone. Each collected gift builds one step, and each level speeds up that zone's breeding.</summary>
public sealed class Statues(Game game)
{
    public static int Count => SpeciesCatalogue.Zones.Count;
    public const int MaxLevel = 6;

    /// <summary>Each level's name, and the steps from it to the next.</summary>
    private static readonly (string Name, int Steps)[] Levels =
        [("Not Started", 3), ("Bronze", 6), ("Silver", 10), ("Gold", 16), ("Platinum", 16), ("Titanium", 16), ("Magma", 0)];

    public readonly Panel statuePanel = game.panels.Card(BackOrder.Statue, sound: Clip.Click);
    public readonly int[] statueLevel = new int[Count];
    public readonly int[] statueProgress = new int[Count];

    /// <summary>Steps of collected gifts that have not been built yet: each gift gives its own, however they overlap.</summary>
    public int StepsWaiting { get; private set; }

    /// <summary>What a save keeps of the steps: those waiting, and those of the gifts that the player is owed.</summary>
    public int StepsToKeep => StatuesMaxedBool ? 0 : (int)Math.Min(StepsLeft, (long)StepsWaiting + game.gifts.OwedGifts);

    public int BiomesUnlocked => Math.Min(Count, (game.stats.animalsUnlockedOnce / SpeciesCatalogue.PerZone) + 1);

    public bool StatuesMaxedBool => statueLevel.All(level => level == MaxLevel);

    /// <summary>A gift's step has not been built yet, and there is a statue to take it.</summary>
    public bool CanBuild
    {
        get
        {
            // The statues' card asks on every frame, so a plain loop.
            for (var biome = 0; biome < Count; biome++)
            {
                if (CanUpgrade(biome))
                    return true;
            }

            return false;
        }
    }

    public float StatueBenefit(int biome) => statueLevel[biome] * 0.04f;

    public int StatueProgressMax(int biome) => Levels[statueLevel[biome]].Steps;

    public string LevelText(int biome) =>
        statueLevel[biome] == 0 && statueProgress[biome] > 0 ? "Under Construction" : Levels[statueLevel[biome]].Name;

    public string BenefitText(int biome) => $"+ {(StatueBenefit(biome) * 100).Fixed(0)}% Mating Rate";

    /// <summary>The statue in its metal.</summary>
    public string Picture(int biome) => Picture(biome, statueLevel[biome]);

    public static string Picture(int biome, int level) =>
        level == 0 ? Achievements.UnknownPicture
        : $"statues/{SpeciesCatalogue.Zones[biome].Name}#{Levels[level].Name}".ToLowerInvariant();

    public bool CanUpgrade(int biome) => StepsWaiting > 0 && biome < BiomesUnlocked && statueLevel[biome] < MaxLevel;

    /// <summary>Lets the player choose where a collected gift's step goes.</summary>
    public void OfferStep()
    {
        if (StatuesMaxedBool)
            return;

        StatueUpgradeButtonsActivate();
        StatuePanelOpen();
    }

    /// <summary>The steps that the last run kept, no more than the statues can take.</summary>
    public void RestoreSteps(int steps) => StepsWaiting = Math.Clamp(steps, 0, StepsLeft);

    /// <summary>Adds the steps of gifts collected.</summary>
    public void StatueUpgradeButtonsActivate(int gifts = 1)
    {
        if (!StatuesMaxedBool)
            StepsWaiting += gifts;
    }

    public void StatuePanelOpen()
    {
        if (StatuesMaxedBool)
            game.services.Log.LogInformation("Statues Maxed");
        statuePanel.Show();
    }

    /// <summary>The steps that would finish every statue.</summary>
    private int StepsLeft => Enumerable.Range(0, Count)
        .Sum(biome => Math.Max(0, Levels[statueLevel[biome]..].Sum(level => level.Steps) - statueProgress[biome]));

    public void StatueUpgrade(int biome)
    {
        if (!CanUpgrade(biome))
            return;

        StepsWaiting--;
        game.audioUnit.Play(Clip.LevelUp);
        if (++statueProgress[biome] >= StatueProgressMax(biome))
        {
            statueLevel[biome]++;
            statueProgress[biome] = 0;
        }

        game.boosts.MatingSpeedCalc();
    }
}
