/*
 * Runs a loop that now and then raises one species' birth or death rate for about two minutes, or
 * hides an escaped animal to be found. Start launches EventStart, which rolls for both;
 * BirthRateBoost picks the herd and leaves EventTimer to set its rates back. The loop, the timer
 * and Ending share eventStartTime, so it must be set before a boost begins. An escape is not
 * timed: it stays open until escapeAnimalBool is cleared, as EscapeAnimalRewardPopUp does.
 */
namespace Tallowmere;

/// <summary>What happens in the park by chance: mating seasons, outbreaks and the escaped animal.</summary>
public sealed class Events(Game game) : GameComponent(game)
{
    public const int HidingSpots = 15;

    private const int EscapeGems = 2;

    /// <summary>Shown while a disease is going round.</summary>
    public readonly SceneObject eventBoostText = new(active: false);

    /// <summary>When the last event or escape began.</summary>
    public DateTimeOffset eventStartTime;

    /// <summary>The species of the last event.</summary>
    public int randomAnimal;

    /// <summary>An escaped animal is hiding.</summary>
    public bool escapeAnimalBool;

    /// <summary>Its hiding spot and its species.</summary>
    public int escapeAnimalRandomInt, escapeAnimalSpeciesRandomInt;

    /// <summary>When the last one was found.</summary>
    public DateTimeOffset escapedAnimalLastTime;

    public int escapedAnimalsFoundCount;

    public SpeciesDefinition EscapedSpecies => SpeciesCatalogue.All[escapeAnimalSpeciesRandomInt];

    private static readonly TimeSpan EventLength = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Four minutes from the last start outlasts the two-minute event, so the loop does not stack
    /// one on another. An escape moves eventStartTime too, and so also holds off the next event.
    /// </summary>
    private bool IsEventDue => Now - eventStartTime > TimeSpan.FromMinutes(4) && game.stats.speciesOwned is >= 3 and <= 24;

    /// <summary>
    /// The day is counted from when the last animal was found, not from when it escaped, and one
    /// still hiding blocks the next.
    /// </summary>
    private bool IsEscapeDue =>
        Now - escapedAnimalLastTime > TimeSpan.FromHours(24) && game.stats.speciesOwned >= 5 && !escapeAnimalBool;

    /// <summary>The end of the event that is running, if one is.</summary>
    public Ending? Ending =>
        game.animal.Any(herd => herd.birthRateEventBoost > 1 || herd.deathRateEventBoost > 1)
            ? new(eventStartTime + EventLength, EndEvent)
            : null;

    public void EventStarter() => RestartNamed(EventStart);

    /// <summary>Starts a two-minute event on a random species.</summary>
    public void BirthRateBoost()
    {
        var isMatingSeason = RandomPercent() > 20;
        // The loop calls this only with 3 to 24 species, so the check matters to other callers:
        // below three an outbreak is dropped, while a mating season still goes ahead.
        if (!isMatingSeason && game.stats.speciesOwned < 3)
            return;

        randomAnimal = RandomIn(0, game.stats.speciesOwned);
        var herd = game.animal[randomAnimal];
        if (isMatingSeason)
        {
            herd.birthRateEventBoost = 5;
            herd.birthRateEventBoostDisplay.Active = true;
            Announce("Mating Season", $"Love is in the air, {herd.AnimalName} birth rate is increased by 5% for 2 minutes!");
        }
        else
        {
            herd.deathRateEventBoost = 5;
            herd.deathRateEventBoostDisplay.Active = eventBoostText.Active = true;
            Announce(
                "Disease Outbreak", $"Disease is spreading, {herd.AnimalName} death rate is increased by 5% for 2 minutes!");
        }

        StartRoutine(EventTimer(herd));

        void Announce(string title, string text) => game.awardPopUp.Announce(title, text, herd.definition.Picture);
    }

    public void EscapeAnimalStartNew()
    {
        escapeAnimalRandomInt = RandomIn(0, HidingSpots);
        escapeAnimalSpeciesRandomInt = RandomIn(0, game.stats.speciesOwned - 1);
        escapeAnimalBool = true;
        game.eventComments.EscapeAnimalCommentStart();
    }

    public void EscapeAnimalRewardPopUp()
    {
        if (!escapeAnimalBool)
            return;

        // Clearing the flag makes a second call return early, so one escape pays once. The gems
        // then wait on the gift panel until collected.
        escapeAnimalBool = false;
        escapedAnimalLastTime = Now;
        escapedAnimalsFoundCount.Add(1);
        game.gifts.OfferGems(EscapeGems);
    }

    protected override void Start() => EventStarter();

    private Routine EventStart()
    {
        while (true)
        {
            yield return Wait.Seconds(11);
            if (IsEventDue)
            {
                if (RandomPercent() <= 26)
                {
                    eventStartTime = Now;
                    BirthRateBoost();
                }

                yield return Wait.Seconds(2);
            }

            if (IsEscapeDue && RandomPercent() < 70)
            {
                eventStartTime = Now;
                EscapeAnimalStartNew();
            }

            yield return Wait.Seconds(40);
        }
    }

    private Routine EventTimer(ItemManager herd)
    {
        // Reads eventStartTime afresh at each check, so an escape that begins 2 seconds into the
        // event moves its end from 120 to 122 seconds after the start.
        yield return Wait.Until(() => Now - eventStartTime > EventLength, every: 15);
        End(herd);
    }

    private void EndEvent()
    {
        // A finished event leaves both rates at 1, so only a value above 1 marks one still
        // running.
        foreach (var herd in game.animal.Where(herd => herd.birthRateEventBoost > 1 || herd.deathRateEventBoost > 1))
            End(herd);
        game.uiUpdates.RatesUpdate();
    }

    private void End(ItemManager herd)
    {
        // An event leaves a point on both rates, which cancel out.
        herd.birthRateEventBoost = herd.deathRateEventBoost = 1;
        herd.birthRateEventBoostDisplay.Active = herd.deathRateEventBoostDisplay.Active = eventBoostText.Active = false;
    }
}
