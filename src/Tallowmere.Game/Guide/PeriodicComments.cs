/*
 * Gives one remark on the park's progress whenever the guide has been quiet long enough. Two named
 * routines pass control in a ring: HelpCommentTimer waits out the gap and starts HelpComments,
 * which says the first due entry of All and calls NoteCommentTime, and that starts the timer
 * again. Stopping either breaks the ring until NoteCommentTime or HelpCommentTimerStart is called.
 * The time the gap is measured from, nextCommentTime, is also set by EventComments, which reads
 * its progress through the first sale's speeches from it.
 */
using static Tallowmere.Speaker;

namespace Tallowmere;

/// <summary>The guide's one-time remarks on the park's progress, at most one every six minutes.</summary>
public sealed class PeriodicComments(Game game) : GameComponent(game)
{
    /// <summary>In order of priority.</summary>
    public static readonly IReadOnlyList<Comment> All =
    [
        new(VevNormal.Says(
            "I'm curious if you're even reading any of this. "
            + "If you are, tap settings within the next 10 seconds for a gift!"), 11)
        {
            // OnScreen raises settingsGiftBool as the words go up, and the finally block in
            // Help.Say lowers it again. The lock keeps a click on the box from ending the offer
            // early, and the reading time of 11 covers the 10 seconds the words promise.
            Flag = ShownFlag.Comment(8),
            Names = new(game => Landmark.Opening(game.uiManager.settingsPanel), _ => true),
            When = game => game.stats.speciesOwned >= 6,
            OnScreen = (game, showing) => game.periodicComments.settingsGiftBool = showing,
            IsLocked = true,
            Pause = 0,
        },
        new(VevNormal.Says("You have an achievement reward waiting for you! Go to the achievements panel to collect it"), 8)
        {
            Flag = ShownFlag.Comment(11),
            Names = new(
                game => Landmark.Opening(game.uiManager.achievementPanel), game => game.menuButtons.achievementButtonObject.Active),
            When = game => game.achievements.RewardAvailableCount >= 1,
            Pause = 0,
        },
        new(game => VevHappy.Remarks($"We've been hard at work here. Our park value is already ${ParkValue(game).Big()}"), 7)
        {
            Flag = ShownFlag.Comment(15),
            When = game => ParkValue(game) > 1e5,
        },
        new(VevNormal.Says(
            "Our park is valued at over $100 Million. We can take a look at selling the park and starting a new one if you want. "
            + "\n\nUse the lower right button"), 9)
        {
            Flag = ShownFlag.Comment(35),
            Names = Named.InBottomBar(game => game.zooSale.sellZooPanel),
            When = game => ParkValue(game) > 1e8,
            Pause = 0,
        },
        new(VevNormal.Says(
            "Our park is valued at over $10 Billion. If you think things are moving too slowly, perhaps it's time we looked into "
            + "selling the park \n\nThat would give us some fossils to purchase HQ rooms"), 10)
        {
            Flag = ShownFlag.Comment(36),
            Names = Named.InBottomBar(game => game.zooSale.sellZooPanel),
            When = game => ParkValue(game) > 1e10 && game.help.shown.Contains(ShownFlag.Comment(35)),
            Pause = 0,
        },
        new(game => VevFrustrated.Remarks(
            $"It's a sad fact, but so far we've had {game.animal[0].animalsDead.Grouped()} dodos die"), 7)
        {
            Flag = ShownFlag.Comment(23),
            When = game => game.stats.speciesOwned >= 8,
        },
        new(VevNormal.Says(
            "Have you tried tapping an dino in the animal summary panel? You can see specific stats for each one"), 7)
        {
            Flag = ShownFlag.Comment(63),
            Names = Named.InBottomBar(game => game.uiManager.animalSummaryPanel),
            When = game => game.stats.speciesOwned >= 8 && game.help.shown.Contains(ShownFlag.Comment(23))
                && !game.animalToolTips.animalToolTipBool,
        },
        new(VevNormal.Says(
            "You'll find dinos get harder to breed. To help their birth and death rates you may need to construct the "
            + "Dino Hospital HQ room"), 7)
        {
            Flag = ShownFlag.Comment(65),
            Names = Named.InBottomBar(game => game.uiManager.permUpgradePanel, game => game.menuButtons.roomsButton),
            When = game => !game.rareAnimals.Owns(Room.DinoHospital) && game.animal[9].animalsBought >= 3,
        },
        new(VevNormal.Says("Did you know you can increase your max idle time with the Operations Center HQ Room?"), 7)
        {
            Flag = ShownFlag.Comment(67),
            Names = Named.InBottomBar(game => game.uiManager.permUpgradePanel, game => game.menuButtons.roomsButton),
            When = game => !game.rareAnimals.Owns(Room.OperationsCenter) && game.animal[10].count >= 11,
        },
        new(VevNormal.Says("A new challenge will be available 3 days after you complete the previous one"), 7)
        {
            Flag = ShownFlag.Comment(69),
            When = game => game.challenge.challengesCompleted >= 1,
        },
        new(VevNormal.Says(
            "You can tap orange ribbon on the upper left of dinos with badges to see your full badge collection"), 7)
        {
            Flag = ShownFlag.Comment(70),
            Names = new(
                game => Landmark.Badge(game.OwnedAnimals.First(herd => game.badges.animalBadges[herd.animalNumber] > 0)),
                game => game.uiManager.animalSummaryPanel.IsOpen
                    && game.OwnedAnimals.Any(herd => game.badges.animalBadges[herd.animalNumber] > 0)),
            When = game => game.challenge.challengesCompleted >= 1,
        },
    ];

    /// <summary>
    /// Must be exceeded, not just reached: a remark exactly six minutes after the last is still too
    /// early.
    /// </summary>
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(6);

    /// <summary>When the guide last spoke.</summary>
    public DateTimeOffset nextCommentTime;

    /// <summary>The dare is on screen, so the settings button pays a gift.</summary>
    public bool settingsGiftBool;

    /// <summary>Starts the six minutes again.</summary>
    public void NoteCommentTime()
    {
        // Despite its name the field holds the moment of the last remark, which the timer
        // subtracts from the present.
        nextCommentTime = Now;
        HelpCommentTimerStart();
    }

    /// <summary>Does nothing while the guide is locked up.</summary>
    public void HelpCommentTimerStart()
    {
        // Stopped before the test below, so a call during monkeyApocalypse still ends a running
        // timer and leaves none. At other times it makes the ten-second wait begin again and keeps
        // two timers from running together.
        StopNamed(nameof(HelpCommentTimer));
        if (!game.robotStory.monkeyApocalypse)
            StartNamed(HelpCommentTimer);
    }

    public void HelpCommentTimerStopper() => StopNamed(nameof(HelpCommentTimer));

    /// <summary>
    /// Ends the search, or the remark it is giving, before it can reach NoteCommentTime, so the
    /// caller has to start the timer again. Help.HelpClose does so through the routine it starts.
    /// </summary>
    public void HelpCommentsStop() => StopNamed(nameof(HelpComments));

    private static double ParkValue(Game game)
    {
        // Worked out anew before each reading, so the thresholds in All and the figure in the
        // words do not rest on an older total. This makes each call a recalculation, not a plain
        // read.
        game.stats.TotalZooValueCalc();
        return game.stats.totalZooValue;
    }

    private Routine HelpCommentTimer()
    {
        yield return Wait.Seconds(10);
        // All three conditions must hold at the same check. If a dialogue is open when the gap
        // runs out, the remark waits for it to end, and the ten-second polling can add a little
        // more delay.
        yield return Wait.Until(
            () => !game.help.HelpActive && Now - nextCommentTime > Gap && !game.help.disableComments, every: 10);
        // Restarting replaces a search still running from an earlier round, so two remarks are not
        // chosen at once. The timer ends here and runs again only when it is next started.
        RestartNamed(HelpComments);
    }

    private Routine HelpComments()
    {
        Comment? comment;
        // The first due entry in list order wins, so moving an entry in All changes its priority.
        // When none is due, the search goes on every 20 seconds without a limit, and a remark that
        // falls due later is said without another six-minute wait.
        while ((comment = All.FirstOrDefault(comment => comment.IsDue(game))) is null)
            yield return Wait.Seconds(20);

        yield return Wait.For(game.help.Say(comment));
        // Reached as well when Help.Say gives up because the control it names has gone. The flag
        // is then not recorded, so that remark can be chosen again after the next gap.
        NoteCommentTime();
    }
}
