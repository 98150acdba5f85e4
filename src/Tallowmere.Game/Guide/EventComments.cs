/*
 * Starts the guide's remarks on single events, such as an escape, a purchase or the first sale of
 * the park. The static Comment values hold words and conditions, and the public start methods hand
 * them to Help.Say in a routine that waits for the panel. Routines that must be stopped or kept
 * single run under a name; the rest are started anonymously through Say. The talk after the first
 * sale is different: it holds the panel through both speeches and keeps its progress in
 * PeriodicComments.nextCommentTime, so AfterLoad can resume it.
 */
using static Tallowmere.ImprovementCatalogue;
using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>The guide's remarks on what has just happened.</summary>
public sealed class EventComments(Game game) : GameComponent(game)
{
    /// <summary>
    /// The species name is read when the words go up, not when this static value is made. If
    /// escapeAnimalBool turns false while the comment waits for the panel, Help.Say ends without
    /// speaking.
    /// </summary>
    private static readonly Comment EscapeAnimalComment = new(game => VevNormal.Remarks(
        $"A {game.events.EscapedSpecies.AnimalName} escaped from its enclosure. Find it for a reward."), 8)
    {
        Names = new(_ => Landmark.EscapedAnimalChip, game => game.events.escapeAnimalBool),
    };

    private static readonly Comment LargeBuyMultiplierComment =
        new(VevNormal.Remarks("Seems you have too many dinos to count, guess we should get a larger sell multiplier!"), 7)
        {
            Flag = ShownFlag.Comment(62),
            Settle = 2,
        };

    /// <summary>
    /// Shares its flag with the multiplier hint in Hints.All, so whichever is said first marks both
    /// as explained. With no Pause, Help.Say skips Leave and gives up the panel as soon as the
    /// reading time is over.
    /// </summary>
    private static readonly Comment MultiplierExplanation = new(VevNormal.Says(
        "This is the buy multiplier. It allows you to buy or sell multiple of a dino per click. "
        + "\n\nTry clicking the different multipliers and watch how the price of the dinos change"), 8)
    {
        Flag = Hints.MultiplierExplained,
        Names = Hints.Multiplier,
        Poll = 1,
        Settle = 2,
        Pause = 0,
    };

    private static readonly Comment GallimimusComment =
        new(VevNormal.Remarks("Do people actually like Gallimimus? I guess it's all we can afford for now"), 6);

    /// <summary>
    /// The first boost bought leaves boostCount at 1 and the remark not due; the second makes it
    /// due.
    /// </summary>
    private static readonly Comment BoostPrices = new(VevNormal.Remarks(
        "The price of boosts increase each time you purchase them. When you sell your park, the price will go back down to "
        + "where it was originally"), 7)
    {
        Flag = ShownFlag.Comment(53),
        When = game => game.stats.boostCount >= 2,
        Settle = 2,
    };

    /// <summary>
    /// The first level that qualifies is 10. No Flag is set here because SacrificeHumanCommentStart
    /// records flag 37 itself, before the remark is queued.
    /// </summary>
    private static readonly Comment SacrificeHumanComment =
        new(VevNormal.Remarks("We.... We just sacrificed Humans to Cthulhu. There's no turning back at this point"), 7)
        {
            When = game => game.gemProducer is { level: > 9, sacrificeToggleOn: true } && !game.help.disableComments,
        };

    /// <summary>The second sends the player to the HQ rooms, and shows only while their button can be pressed.</summary>
    private static readonly (Speech Speech, double Read, bool SpendsFossils)[] SaleSpeeches =
    [
        (VevHappy.Says("Congratulations on selling the park! Looks like you earned yourself some fossils. "
            + "\n\nDon't worry, I made sure our park is in good hands"), 9, false),
        (VevHappy.Says("The park is open right from the beginning this time, so go spend the fossils you just earned. "
            + "\n\nNow that we have some experience and an HQ room, we should be able to get this park off the ground a whole "
            + "lot faster!"), 10, true),
    ];

    /// <summary>
    /// Each row needs a flag of its own: two rows with one flag would silence each other, since the
    /// flag marks a remark as said. Level is compared for equality with the improvement's count,
    /// not as a minimum.
    /// </summary>
    private static readonly (int Row, int Level, int Flag, Speaker Speaker, string Text)[] ImprovementComments =
    [
        (Bathrooms, 5, 38, VevHappy, "I was pretty happy when I was able to have the porter john's removed from the park. "
            + "These bathrooms, while nothing fancy, are a nice upgrade"),
        (Bathrooms, 25, 39, VevHappy,
            "These bathrooms are getting so nice, I swear visitors come to the park just to use our lush toilet paper"),
        (Bathrooms, 100, 40, VevFrustrated,
            "Our toilets are essentially thrones now. Maybe we should rethink what we're investing our money into."),
        (BurgerTruck, 1, 41, VevHappy, "With that bit of money I guess we can build a decent grilling area. "
            + "Should be able to keep the visitors fed at least"),
        (BurgerTruck, 25, 42, VevHappy, "People are coming to our zoo just to try our burgers!"),
        (BurgerTruck, 100, 43, VevHappy,
            "When you go to a zoo you don't expect fancy food. These truffle oil burgers are ridiculously good though"),
        (ForestExhibit, 1, 44, VevHappy, "Upgrading our enclosures should help their value!"),
        (ForestExhibit, 25, 45, VevHappy, "I'm sure the Dodos appreciate all the hard work you put into making them a nice home"),
        (ForestExhibit, 100, 46, VevHappy,
            "I swear I would rather live in the dodo exhibit than my own home. It has become beyond extravagant at this point"),
    ];

    public void EscapeAnimalCommentStart() => Say(EscapeAnimalComment);

    public void LargeBuyMultiplierCommentStart() => Say(LargeBuyMultiplierComment);

    public void BuyMultiplierClicked() => Say(MultiplierExplanation);

    /// <summary>Lost when the panel is busy.</summary>
    public void HelpSpiderStart()
    {
        if (!game.help.HelpActive && !game.help.disableComments)
            StartNamed(HelpSpider);
    }

    /// <summary>
    /// Stops by the method's name, which is why HelpSpider runs through StartNamed and not through
    /// Say. Help.HelpClose relies on this when it clears the panel.
    /// </summary>
    public void HelpSpiderStop() => StopNamed(nameof(HelpSpider));

    public void ImprovementCommentStart(Build build)
    {
        // No two rows share both improvement and level, so one call queues at most one remark. A
        // BurgerTruck count of 25, for example, reaches only the row with flag 42.
        foreach (var (row, level, flag, speaker, text) in ImprovementComments)
        {
            var comment = new Comment(speaker.Remarks(text), 7) { Flag = ShownFlag.Comment(flag) };
            if (row == build.row && level == build.count && !game.help.disableComments && comment.IsDue(game))
                Say(comment);
        }
    }

    public void BoostPriceIncreaseCommentStart()
    {
        // The flag is recorded only when the words go up, so another boost bought while the remark
        // waits for the panel would still find it due. The running check keeps a second copy from
        // queueing.
        if (BoostPrices.IsDue(game) && !IsRunning(nameof(BoostPriceIncreaseComment)))
            StartNamed(BoostPriceIncreaseComment);
    }

    public void SacrificeHumanCommentStart()
    {
        // Flagged at once: the player is still clicking while it waits for the panel.
        if (SacrificeHumanComment.IsDue(game) && game.help.shown.Add(ShownFlag.Comment(37)))
            Say(SacrificeHumanComment);
    }

    /// <summary>Every remark still waiting is about the park just sold.</summary>
    public void ForgetThePark() => StopAllRoutines();

    /// <summary>
    /// How many of the first sale's speeches have been said. They are owed from the moment the new park begins, and a
    /// restart must lose none of them nor bring one back: the comment time stands at the park's start until the first is
    /// said, a second after it until the second is, and later once both are.
    /// </summary>
    public int SaleSpeechesSaid
    {
        get
        {
            // With the park begun at T, a noted time of T gives 0, T plus one tick gives 1, and T
            // plus one second and one tick gives 2. The last matches neither step, so the default,
            // the number of speeches, is returned. Any sale count other than one also counts as
            // nothing owed.
            var (noted, parkBegan) = (game.periodicComments.nextCommentTime, game.stats.currentZooStartDate);
            return game.stats.zoosSold != 1 ? SaleSpeeches.Length
                : Enumerable.Range(0, SaleSpeeches.Length).FirstOrDefault(said => noted <= parkBegan.AddSeconds(said),
                    SaleSpeeches.Length);
        }
    }

    public void SellZooCommentsStart()
    {
        if (game.stats.zoosSold != 1)
            return;

        // Sets the count of speeches said back to 0. A later time left from the old park could
        // read as both said, and the routine would then find nothing to say.
        game.periodicComments.nextCommentTime = game.stats.currentZooStartDate;
        RestartNamed(SellZooComments);
    }

    public void AfterLoad()
    {
        // Resumes at the first speech not yet said. After any other number of sales the count is
        // already full, so nothing starts.
        if (SaleSpeechesSaid < SaleSpeeches.Length)
            RestartNamed(SellZooComments);
    }

    /// <summary>
    /// These routines have no name, so several remarks can wait for the panel together, and only
    /// StopAllRoutines ends them from here.
    /// </summary>
    private void Say(Comment comment) => StartRoutine(game.help.Say(comment));

    private Routine HelpSpider() => game.help.Say(GallimimusComment);

    private Routine BoostPriceIncreaseComment() => game.help.Say(BoostPrices);

    private Routine SellZooComments()
    {
        using var talk = new Dialogue(game.help, waitsForPlayer: false) { IsLocked = true };
        yield return talk.Claim(settle: 5);
        // The count is read after the panel has been claimed, so a talk resumed after a load
        // starts at the right speech.
        for (var said = SaleSpeechesSaid; said < SaleSpeeches.Length; said++)
        {
            // Noted before the words appear, so a game closed in the middle of a speech does not
            // repeat it.
            NoteSaleSpeechesSaid(said + 1);
            // Kept at once: a kill before the next autosave would bring it back.
            game.saveLoad.SaveNow();
            var (speech, read, spendsFossils) = SaleSpeeches[said];
            yield return talk.Say(spendsFossils ? speech.Naming(Landmark.Opening(game.uiManager.permUpgradePanel)) : speech, read);
        }

        yield return talk.Leave();
        // The last speech was already noted when it began. Noting it again starts the six quiet
        // minutes from the end of the talk.
        NoteSaleSpeechesSaid(SaleSpeeches.Length);
    }

    private void NoteSaleSpeechesSaid(int said)
    {
        // The mark is the latest time that still reads as one speech fewer, so one tick past it
        // reads as said. For said = 1 it is the park's start, for said = 2 one second later.
        // Expects said to be at least 1.
        var (periodic, mark) = (game.periodicComments, game.stats.currentZooStartDate.AddSeconds(said - 1));
        if (said < SaleSpeeches.Length)
            periodic.nextCommentTime = mark.AddTicks(1);
        else
            periodic.NoteCommentTime();
        // A clock put back since the sale must not make them owed again.
        if (periodic.nextCommentTime <= mark)
            periodic.nextCommentTime = mark.AddTicks(1);
    }
}
