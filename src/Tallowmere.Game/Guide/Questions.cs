/*
 * Asks the player a question when a purchase brings an improvement row to that question's level,
 * and keeps the answers. AskAbout starts one Ask routine per due question; Ask holds the guide's
 * conversation until an answer is picked, stores it, marks the question's flag and refreshes the
 * pictures. RateUs1 runs apart from this, under its own name. The sheep costume is a timed
 * override that leaves the stored costume choice alone.
 */
using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>What the guide asks the player: three choices about the park, and whether they like the game.</summary>
public sealed class Questions(Game game) : GameComponent(game)
{
    public const string FirstCostume = "Deer";

    /// <summary>The chosen drink and Vizo in his costume, as the improvement rows show them.</summary>
    public readonly Image drinkImage = new("drinks/pink", active: false), entertainerImage = new(CostumePicture(FirstCostume));

    public string? drinkChoice = "Pink", costumeChoice = FirstCostume, commercialChoice1 = "Monkey";
    public bool userRated;

    /// <summary>Only carried through the save file.</summary>
    public bool llamaPicked;

    /// <summary>
    /// Questions already started for this park. Answering does not remove them; only ForgetThePark
    /// empties the set.
    /// </summary>
    private readonly HashSet<Question> beingAsked = [];
    private bool entertainerSheepActive;

    /// <summary>
    /// The sheep wins while its timer runs, then the stored choice, then the first costume if that
    /// choice matches no option.
    /// </summary>
    public string EntertainerPicture => entertainerSheepActive
        ? CostumePicture("Sheep")
        : Question.Costume.Find(costumeChoice)?.Picture ?? CostumePicture(FirstCostume);

    public static string CostumePicture(string costume) => $"characters/vizo-{costume.ToLowerInvariant()}";

    public void AskAbout(Build build)
    {
        // At or above the level, so a batch that jumps past it still asks: with a level of 5,
        // going from 3 to 13 counts.
        foreach (var question in Question.All.Where(question => question.Row == build.row && build.count >= question.Level))
        {
            // Add comes last, so a question held back by the earlier checks is not recorded and
            // can still be asked at a later purchase.
            if (!game.help.disableComments && !game.help.shown.Contains(question.Flag) && beingAsked.Add(question))
                StartNamed(() => Ask(question), nameof(Ask));
        }
    }

    public void RateUs1Start()
    {
        if (!userRated && game.stats.zoosSold < 5 && !IsRunning(nameof(RateUs1)))
            StartNamed(RateUs1);
    }

    /// <summary>A question still waiting is about the old park; it comes again when its purchase does.</summary>
    public void ForgetThePark()
    {
        StopNamed(nameof(Ask));
        StopNamed(nameof(RateUs1));
        beingAsked.Clear();
    }

    /// <summary>Shows the answers given so far.</summary>
    public void PicturesUpdate()
    {
        DrinkImageChange();
        EntertainerImageChange();
        game.zooBackground.EntertainerBGImageChange();
    }

    /// <summary>Puts Vizo into the sheep costume for ten minutes.</summary>
    public void SheepCostumeStart() => RestartNamed(EntertainerSheepTimer);

    private void DrinkImageChange()
    {
        // The choice has a default before anyone is asked, so the flag decides whether the drink
        // shows.
        if (game.help.shown.Contains(Question.Drink.Flag) && Question.Drink.Find(drinkChoice) is { } drink)
        {
            drinkImage.Picture = drink.Picture;
            drinkImage.Active = true;
        }
    }

    private void EntertainerImageChange() => entertainerImage.Picture = EntertainerPicture;

    private Routine Ask(Question question)
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 1);
        yield return talk.Ask(VevNormal.Says(question.Text) with
        {
            Answers = [.. question.Options.Select(option => new Answer(option.Name, option.Picture))],
        });

        // The captions were made from the option names, so the clicked caption finds its option
        // again.
        var chosen = question.Find(talk.Answered?.Caption)!;
        question.Store(this, chosen.Name);
        // Must precede PicturesUpdate, because DrinkImageChange looks for this flag.
        game.help.Said(question.Flag);
        PicturesUpdate();

        talk.WaitsForPlayer = false;
        yield return talk.Say(VevNormal.Says(chosen.Reply) with { Illustration = chosen.Picture }, question.Read);
        game.periodicComments.NoteCommentTime();
    }

    private Routine RateUs1()
    {
        using var talk = game.help.Conversation();
        yield return talk.Claim(settle: 8);
        yield return talk.Ask(VevHappy.Says("Are you enjoying Tallowmere? Tell us what you love about it") with
        {
            Answers = [Answer.No, Answer.Yes],
        });

        // A No leaves userRated false, so a later RateUs1Start may ask again.
        if (talk.Answered == Answer.Yes)
        {
            game.settings.Open(game.services.Deployment.StorePage);
            userRated = true;
            yield return Wait.Seconds(1);
        }

        yield return talk.Leave();
    }

    private Routine EntertainerSheepTimer()
    {
        entertainerSheepActive = true;
        PicturesUpdate();
        yield return Wait.Seconds(600);
        entertainerSheepActive = false;
        PicturesUpdate();
    }
}
