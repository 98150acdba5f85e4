/*
 * Checks what a park earns, breeds, reports and keeps over time in which it did not run, and that
 * a stretch already paid is not paid again. A typical test builds a player in a ready-made park,
 * works out the expected result from the rates before leaving, moves the world's clock across a
 * pause, sleep, restart or crash, and compares. The named actions in Roads are shared by several
 * tests, so that one rule is tried against different ways of being away. Results are read through
 * player.Game after the absence, while figures taken before it serve as the baseline.
 */
namespace Tallowmere.Tests.Persistence;

public sealed class TimeAwayTests
{
    private const string Settings = StoredSettings.FileName;

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>Each of them is an hour away, after which the game is running again.</summary>
    private static readonly Dictionary<string, Action<Player>> Roads = new()
    {
        ["closed"] = player => player.Restart(Hour),
        ["minimised"] = player => player.Minimise(Hour),
        ["asleep"] = player => player.Sleep(Hour),
        ["minimised, then quit"] = player =>
        {
            // There is no resume here: the hour passes while the session is paused, and the next
            // start has to pay for it.
            player.Session.Pause();
            player.World.Clock.Advance(Hour);
            player.Restart();
        },
        ["minimised, then killed"] = player =>
        {
            // The crash comes after a pause, so whatever the pause saved is what the next start
            // has to work from.
            player.Session.Pause();
            player.Crash(Hour);
        },
        ["asleep, then quit before a frame"] = player =>
        {
            // The clock moves without a frame being run, so the restart is the first the game
            // hears of the missing hour.
            player.World.Clock.Advance(Hour);
            player.Restart();
        },
        ["asleep while minimised"] = player =>
        {
            // Two kinds of absence overlap here: the sleep falls inside the pause, and the hour
            // must count once, not once for each.
            player.Session.Pause();
            player.Sleep(Hour);
            player.Session.Resume();
        },
        ["closed, then killed before a save"] = player =>
        {
            // The restart pays the hour and the crash follows at once, so the payment must neither
            // be lost nor made again by the start after it.
            player.Restart(Hour);
            player.Crash();
        },
        ["minimised on a full disk"] = player =>
        {
            // Every write is refused for the whole absence, so the hour has to be paid from what
            // the running game remembers. Writes are allowed again afterwards, because the test
            // goes on to restart from the disk.
            player.World.Files.FailWrites = _ => true;
            player.Minimise(Hour);
            player.World.Files.FailWrites = null;
        },
        ["closed, and the machine restarted"] = player => player.Restart(Hour, () => player.World.Boot = "second boot"),
        ["closed, and flown east"] = player => player.Restart(Hour, () => player.World.Clock.MoveToZone(9)),
        ["minimised, and flown west"] = player =>
        {
            // The zone changes during the pause, before the hour passes. Only that hour may count,
            // not the change in local time.
            player.Session.Pause();
            player.World.Clock.MoveToZone(-8);
            player.World.Clock.Advance(Hour);
            player.Session.Resume();
        },
    };

    /// <summary>
    /// The theory receives names and looks the actions up in Roads, so a road added there becomes a
    /// test case by itself.
    /// </summary>
    public static TheoryData<string> RoadNames => [.. Roads.Keys];

    [Theory]
    [MemberData(nameof(RoadNames))]
    public void AnHourAwayIsPaidOnce(string road)
    {
        using var player = Parks.HalfBuilt();
        // An hour is long enough for the share of 0.55: at 100 a second the absence is worth 3,600
        // * 100 * 0.55 = 198,000. It has to be worked out before the road is taken, while the
        // total still lacks that pay.
        var expected = Earned(player) + (player.Game.visitors.incomePerSec * 3_600 * 0.55f);
        // A tenth of a second's income is the unit of tolerance, which leaves room for the little
        // the running game earns around the absence.
        var tick = player.Game.visitors.incomePerSec / 10;

        Roads[road](player);
        Assert.Equal(expected, Earned(player), tolerance: 3 * tick);

        // A resume without a pause, an empty absence and a restart each give the game another
        // chance to pay the same hour. The total may grow by no more than one further tick.
        player.Session.Resume();
        player.Minimise(TimeSpan.Zero);
        player.Restart();
        Assert.Equal(expected, Earned(player), tolerance: 4 * tick);
    }

    /// <summary>The clock is set back a day, an autosave passes, and the clock is put right.</summary>
    [Theory]
    [InlineData("while the game runs")]
    [InlineData("while it is minimised")]
    [InlineData("while it is closed")]
    public void AClockPutRightAgainIsNoTimeAway(string when)
    {
        using var player = Parks.HalfBuilt();
        var (clock, day) = (player.World.Clock, TimeSpan.FromDays(1));
        clock.UtcNow -= day;
        // The wait is long enough for the autosave to happen under the wrong date, so the saved
        // time is a day behind once the clock is put right.
        player.Wait(41);
        // Taken after the wait, so that what the running game earned in it is already in the
        // baseline. If the day counted too, 25 hours would be cut to the limit of 7,200 seconds
        // and pay twice what is expected.
        var (expected, tick) = (Earned(player) + (player.Game.visitors.incomePerSec * 3_600 * 0.55f), player.Game.visitors.incomePerSec / 10);
        switch (when)
        {
            case "while the game runs":
                // The correction comes before the pause, so the running game has to take in the
                // jump without treating it as an absence.
                clock.UtcNow += day;
                player.Minimise(Hour);
                break;
            case "while it is minimised":
                player.Session.Pause();
                // The real hour and the correction both fall within one pause, and only the hour
                // may be paid.
                clock.Advance(Hour);
                clock.UtcNow += day;
                player.Session.Resume();
                break;
            default:
                // Here the correction is made while no game is running, so the start has to tell
                // the real hour from the day by what was saved.
                player.Restart(Hour, () => clock.UtcNow += day);
                break;
        }

        Assert.Equal(expected, Earned(player), tolerance: 3 * tick);
        player.Restart();
        Assert.Equal(expected, Earned(player), tolerance: 4 * tick);
    }

    /// <summary>A save writes the settings, then the park; a kill between them is a disk that refuses what is left.</summary>
    [Theory]
    [InlineData("killed", new[] { Settings, Saves.Main })]
    [InlineData("killed", new[] { Saves.Main })]
    [InlineData("killed", new[] { Settings })]
    [InlineData("killed", new string[0])]
    [InlineData("carries on", new[] { Settings, Saves.Main })]
    [InlineData("carries on", new[] { Saves.Main })]
    [InlineData("carries on", new[] { Settings })]
    public void ASaveCutShortAtAnyPointPaysItsTimeOnce(string then, string[] refused)
    {
        using var player = Parks.HalfBuilt();
        var halfHour = TimeSpan.FromMinutes(30);
        var files = player.World.Files;
        // Half an hour is 1,800 seconds at the 0.55 share: 99,000 for an income of 100 a second.
        var (pay, tick) = (player.Game.visitors.incomePerSec * 1_800 * 0.55f, player.Game.visitors.incomePerSec / 10);
        // A first absence is completed and paid before the disk fails. If the cut save later
        // brought back its old starting time without its pay, or the pay without the time, the
        // final sum would be out by about one half hour.
        player.Minimise(halfHour);
        // The first half hour is already in Earned, so only the second is added.
        var expected = Earned(player) + pay;

        // The predicate is given a file's name and refuses those listed. Refusing only the park
        // leaves new settings beside an old park, refusing only the settings leaves the reverse,
        // and an empty list refuses nothing.
        files.FailWrites = refused.Contains;
        player.Session.Pause();
        if (then == "killed")
        {
            // The refusal is lifted before the game starts again, so only the save at the pause is
            // cut short.
            player.Crash(halfHour, () => files.FailWrites = null);
        }
        else
        {
            // The game that carries on still holds its state in memory. It has to pay correctly on
            // resuming and then write a consistent pair of files for the restart.
            files.FailWrites = null;
            player.World.Clock.Advance(halfHour);
            player.Session.Resume();
            player.Restart();
        }

        Assert.Equal(expected, Earned(player), tolerance: 3 * tick);
        player.Minimise(TimeSpan.Zero);
        player.Restart();
        Assert.Equal(expected, Earned(player), tolerance: 4 * tick);
    }

    /// <summary>Each starts something that changes a rate with a minute left to run, and tells what it changed.</summary>
    private static readonly Dictionary<string, (Action<Player> Start, Func<Game, double> Paid, Func<Game, double> PerSecond)>
        Deadlines = new()
        {
            ["visitor boost"] = (
                player => UseBoost(player, "Use Visitor Boost", player.Game.boosts.visitorBoost),
                game => game.stats.visitorsTotalIncome, game => 3 * game.visitors.incomePerSec / 4),
            ["birth rate boost"] = (
                player => UseBoost(player, "Use Birth Rate Boost", player.Game.boosts.animalBoost),
                game => game.animal[game.stats.speciesOwned - 1].animalsBorn, game => 2),
            ["mating season"] = (
                player =>
                {
                    // The first arm fixes the draw from 0 to 101 at 100. Other draws from 0 give
                    // 11, the index of the herd whose births are counted below. The order of the
                    // arms matters, as the second would match the first range too.
                    player.World.Random.Rule = (min, max) => (min, max) switch { (0, 101) => 100, (0, _) => 11, _ => null };
                    player.Game.events.eventStartTime = player.Game.engine.Now - TimeSpan.FromMinutes(1);
                    player.Game.events.BirthRateBoost();
                    // The rule is taken away once the event has begun, so that it does not steer
                    // the draws made during the absence.
                    player.World.Random.Rule = null;
                },
                game => game.animal[11].animalsBorn - game.animal[11].animalsDead, game => 2 * 0.05),
        };

    /// <summary>
    /// Pairs each deadline with three plain roads, which makes nine cases. The names must be keys
    /// of Deadlines and Roads, or the lookup in the test throws.
    /// </summary>
    public static TheoryData<string, string> DeadlinesAndRoads()
    {
        var cases = new TheoryData<string, string>();
        foreach (var deadline in Deadlines.Keys)
        {
            foreach (var road in (string[])["closed", "minimised", "asleep"])
                cases.Add(deadline, road);
        }

        return cases;
    }

    /// <summary>
    /// A twin park without it takes the same road; the difference is what the last minute paid, and what a herd made
    /// bigger by it breeds afterwards. Paid for the whole absence, it would be twenty-four times that minute.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeadlinesAndRoads))]
    public void WhatEndsWhileAwayPaysOnlyUntilItsEnd(string deadline, string road)
    {
        var (start, paid, perSecond) = Deadlines[deadline];
        using var plain = Parks.HalfBuilt();
        using var player = Parks.HalfBuilt();
        start(player);
        // The rate is read after the start, so the visitor boost takes three quarters of an
        // already boosted income: 300 out of 400. The bound allows five minutes of it to cover
        // later breeding. For 2 births a second that is 2 * 300 * 0.55 = 330, against 3,960 for a
        // whole hour.
        var most = perSecond(player.Game) * 5 * 60 * 0.55;
        // The parks need not begin equal, because starting the deadline has already changed one of
        // them. Each is measured from its own baseline.
        var before = (paid(player.Game), paid(plain.Game));
        Roads[road](plain);
        Roads[road](player);

        // Subtracting the twin's gain removes what the hour pays anyway. The lower bound of zero
        // also catches a deadline that costs the player something.
        Assert.InRange(paid(player.Game) - before.Item1 - (paid(plain.Game) - before.Item2), 0, most);
        Assert.False(player.Game.boosts.visitorBoost.active || player.Game.boosts.animalBoost.active);
    }

    /// <summary>
    /// The share depends on the length of the whole absence and applies to all of it, so 46 seconds
    /// pay 46 * 0.7 = 32.2 seconds' worth, less than the 45 paid in full. From 600 seconds the
    /// share is 0.55, and no more than 7,200 seconds count. A null report means that no welcome
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(45, 45, 1, null)]
    [InlineData(46, 46, 0.7f, null)]
    [InlineData(300, 300, 0.7f, null)]
    [InlineData(599, 599, 0.7f, "You were gone for 9 minutes earning")]
    [InlineData(600, 600, 0.55f, "You were gone for 10 minutes earning")]
    [InlineData(10_800, 7_200, 0.55f, "You were gone for greater than 120 minutes earning")]
    public void ALongerAbsenceEarnsLessAndIsReported(int away, int counted, float share, string? report)
    {
        using var player = Parks.HalfBuilt();
        var (before, income) = (Earned(player), player.Game.visitors.incomePerSec * counted * share);
        player.Session.Pause();
        // Cash is noted separately from visitor income, because other sources also pay into it
        // during the absence.
        var cash = player.Game.money.cash;
        player.World.Clock.Advance(TimeSpan.FromSeconds(away));
        player.Session.Resume();
        // No frame runs between the pause and the resume, so the tolerance can be far tighter than
        // in the tests that restart.
        Assert.Equal(before + income, Earned(player), tolerance: 0.01);

        // The Fossil Center pays for the dead too, and the welcome tells all of it. Coming back, each herd breeds once.
        var paid = player.Game.gameTime.Untold.Income;
        // This must be read before the wait below, since the running game goes on earning in that
        // second.
        var cashPaid = player.Game.money.cash - cash;
        player.Wait(1.1);
        Assert.Equal(report is not null, player.Sees("Welcome Back!"));
        if (report is null)
            return;

        // The told amount must be at least twice the visitors' income, which shows that other
        // sources are included, and within one percent of the cash really received without
        // exceeding it.
        Assert.InRange(paid, Math.Max(2 * income, 0.99 * cashPaid), cashPaid);

        Assert.True(player.Sees(report) && player.Sees("Max Idle Time: 120 Minutes"), player.Screen);
        Assert.Equal(paid.Dollars(), player.Read("Idle income"));
        player.Click("Back to the park");
        player.Wait(0.6);
        Assert.False(player.Sees("Welcome Back!"));
    }

    /// <summary>
    /// Time spent minimised and time spent closed form one absence: 60 and 30 minutes are reported
    /// and paid as 90, at the share for 90 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "You were gone for 60 minutes earning")]
    [InlineData(30, "You were gone for 90 minutes earning")]
    public void QuittingWhileMinimisedIsReportedOnceAtTheNextStart(int minutesClosed, string report)
    {
        using var player = Parks.HalfBuilt();

        // An earlier welcome, seen but never dismissed, must not pass for this one.
        player.Minimise(Hour);
        player.Wait(1.1);
        var (income, tick) = (player.Game.visitors.incomePerSec * (60 + minutesClosed) * 60 * 0.55f, player.Game.visitors.incomePerSec / 10);
        // The baseline is taken after this pause, so that the earlier hour and the second spent
        // looking at its welcome are not counted again.
        player.Session.Pause();
        var (cash, earned) = (player.Game.money.cash, Earned(player));
        player.World.Clock.Advance(Hour);
        player.Restart(TimeSpan.FromMinutes(minutesClosed));
        Assert.Equal(earned + income, Earned(player), tolerance: 3 * tick);
        var paid = player.Game.gameTime.Untold.Income;
        Assert.InRange(paid, Math.Max(2 * income, 0.99 * (player.Game.money.cash - cash)), player.Game.money.cash - cash);
        player.Wait(1.1);
        Assert.True(player.Sees(report), player.Screen);
        Assert.Equal(paid.Dollars(), player.Read("Idle income"));

        // Nothing was missed this time, so a welcome now could only be the old one told again.
        player.Restart();
        player.Wait(1.1);
        Assert.False(player.Sees("Welcome Back!"));
    }

    /// <summary>
    /// The first two cases stand on either side of the tolerance for a clock set back: 5 seconds
    /// still pass as a short absence, 6 do not. Exactly 7,200 seconds already read as more than 120
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(-6, "Seems you time traveled backwards... Interesting")]
    [InlineData(-5, "You were gone for less than a minute earning")]
    [InlineData(600, "You were gone for 10 minutes earning")]
    [InlineData(7_200, "You were gone for greater than 120 minutes earning")]
    public void AClosedParkEarnsNothing(int seconds, string report)
    {
        using var player = Parks.New();
        player.Restart(TimeSpan.FromSeconds(seconds));

        var time = player.Game.gameTime;
        // The texts are read from the game and not from the screen, because they are filled in
        // even where no panel opens.
        Assert.Equal((report, "$ 0"), (time.idleTimeDisplay.Value, time.visitorIdleIncomeText.Value));
        Assert.Equal(150, player.Game.money.cash);
    }

    [Fact]
    public void HerdsBreedWhileAwayButALoneDinoDoesNot()
    {
        using var player = Parks.HalfBuilt();
        var (herd, lone) = (player.Game.animal[11], player.Game.animal[10]);
        herd.encBoostLevel = 30;
        // A single animal is the edge case: it may die while the player is away, but its herd may
        // not grow.
        lone.count = 1;
        player.Game.cards.CalculateBenefits();
        // 1,000 seconds at the 0.55 share are 550. With a mating speed of 1 the pace is 550 / 100
        // = 5.5, so a herd with 10 more births than deaths would gain 55.
        var pace = (2 - herd.matingSpeed) * 1_000 * 0.55 / 100;
        var expected = herd.count + ((herd.birthRate - herd.deathRate) * pace);

        player.Restart(TimeSpan.FromSeconds(1_000));
        Assert.Equal(expected, player.Game.animal[11].count, tolerance: 2);
        Assert.InRange(player.Game.animal[10].count, 0, 1);
    }

    [Fact]
    public void AStartNeverCutsAHerdThatACardMadeRoomForOrThatIsAboveItsCapacity()
    {
        using var player = Parks.HalfBuilt();
        // The capacity without the card must be read before the card is placed, as placing it
        // raises maxCount.
        var plain = player.Game.animal[0].maxCount;
        player.Game.cards.Add(Card.Numbered(Card.TerrainSculpting)!);
        player.Game.cards.Place(Card.TerrainSculpting);
        // One herd starts at its old capacity and has to grow into the card's extra room, so the
        // card must count during the absence. The other starts at twice its capacity and must not
        // be trimmed to it.
        var (roomy, crowded) = (player.Game.animal[0].maxCount, player.Game.animal[1].maxCount * 2);
        (player.Game.animal[0].count, player.Game.animal[1].count) = (plain, crowded);
        player.Restart(Hour);

        // Each herd makes one draw as the game starts.
        Assert.InRange(player.Game.animal[0].count, roomy - 1, roomy);
        Assert.InRange(player.Game.animal[1].count, crowded - 1, crowded);
    }

    /// <summary>The challenge ends twenty minutes into an hour away: what the other forty minutes pay is not its score.</summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("minimised")]
    [InlineData("asleep")]
    public void AChallengeThatEndedMeanwhileIsScoredAtItsEnd(string road)
    {
        using var player = Parks.HalfBuilt();
        var game = player.Game;
        (game.challenge.challengeActiveBool, game.challenge.challengeEndTime) = (true, game.engine.Now.AddMinutes(20));
        // The total is only as fresh as its last calculation, so it is worked out again before
        // each reading, here and after the absence.
        game.stats.TotalZooValueCalc();
        var (value, perMinute) = (game.stats.totalZooValue, game.visitors.incomePerSec * 60 * 0.55);
        Roads[road](player);

        var challenge = player.Game.challenge;
        player.Game.stats.TotalZooValueCalc();
        Assert.True(challenge.challengeRewardReady && !challenge.challengeActiveBool);
        // The lower bound is the starting value with twenty minutes' pay. The upper one takes 39
        // of the remaining 40 minutes off the final value, which leaves a minute of slack. A score
        // taken on returning would exceed it.
        Assert.InRange(challenge.endZooValue, value + (20 * perMinute), player.Game.stats.totalZooValue - (39 * perMinute));
    }

    /// <summary>An hour away from half past five: half of it by day, half by night, when the Innovation Center works.</summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("minimised")]
    [InlineData("asleep")]
    public void TheInnovationCenterWorksOnlyForTheNightOfAnAbsence(string road)
    {
        var born = new Dictionary<double, double>();
        // The three hours away run from 10:00, 17:30 and 20:00: wholly by day, across the change
        // at 18:00, and wholly by night.
        foreach (var hour in (double[])[10, 17.5, 20])
        {
            using var player = Parks.HalfBuilt();
            player.Game.money.AddFossils(1_000_000);
            player.Click("HQ");
            player.Click("Build a Room");
            // Index 0 is the offer shown as number 1. Setting it before the click makes sure which
            // room is built.
            player.Game.roomOffers.pickRareAnimalInt[0] = Room.InnovationCenter;
            player.Click("Build offer 1");
            player.Escape();
            // Moving to the next day keeps the clock going forwards whatever the hour. The births
            // are counted only after the wait, so this jump does not enter the comparison.
            player.World.Clock.UtcNow = player.World.Clock.UtcNow.Date.AddDays(1).AddHours(hour);
            player.Wait(51);

            // A full herd breeds at one rate all the time: no births change its count.
            var herd = player.Game.animal[11];
            (herd.count, var before) = (herd.maxCount, herd.animalsBorn);
            Roads[road](player);
            born[hour] = player.Game.animal[11].animalsBorn - before;
        }

        Assert.True(born[20] > 1.05 * born[10], string.Join(", ", born));
        // Day and night each fill half of the middle absence, so it must give their mean: 100 and
        // 120 births would make 110, within half a percent.
        Assert.Equal((born[10] + born[20]) / 2, born[17.5], tolerance: 0.005 * born[17.5]);
    }

    [Fact]
    public void AClockSetBackTakesNothingAway()
    {
        using var player = Parks.Full();
        // The draw from 0 to 101 is held at 100, so the exact comparison of states does not hang
        // on its outcome.
        player.World.Random.Rule = (min, max) => (min, max) == (0, 101) ? 100 : null;
        var before = State();
        player.Session.Pause();
        player.World.Clock.UtcNow -= Hour;
        player.Session.Resume();
        // The arrays are compared element by element without tolerance: cash, gems, and the count,
        // births and deaths of each herd.
        Assert.Equal(before, State());

        player.Wait(1.1);
        Assert.True(player.Sees("Seems you time traveled backwards... Interesting"));
        Assert.Equal("$ 0", player.Read("Idle income"));
        Assert.False(player.Game.gameTime.cheater);

        double[] State() =>
        [
            player.Game.money.cash, player.Game.gemProducer.cthulhuGemsAvailable,
            .. player.Game.animal.SelectMany(herd => (double[])[herd.count, herd.animalsBorn, herd.animalsDead]),
        ];
    }

    /// <summary>
    /// A clock 5 seconds back is let pass, while 10 seconds back sets the flag and sends the event.
    /// Neither opens the idle panel in a closed park.
    /// </summary>
    [Theory]
    [InlineData(-5, false)]
    [InlineData(-10, true)]
    public void AClockSetBackInAClosedParkIsNoted(int seconds, bool cheater)
    {
        using var player = Parks.New();
        player.Restart(TimeSpan.FromSeconds(seconds));

        Assert.Equal((cheater, cheater), (player.Game.gameTime.cheater, player.World.Analytics.Names.Contains("Cheater")));
        Assert.False(player.Game.gameTime.idlePanel.IsOpen);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-8)]
    public void AnotherZoneMovesNoDeadline(int hours)
    {
        using var player = Parks.HalfBuilt();
        player.Game.boosts.VisitorsBoostFromCommercial();
        // DateTimeOffset values are equal when they mean the same instant, so the end may be given
        // in the new zone's offset and still match.
        var end = player.Game.boosts.visitorBoost.endTime;
        player.Restart(whileClosed: () => player.World.Clock.MoveToZone(hours));
        // The second restart loads what was saved in the new zone, where a deadline kept as local
        // time would have shifted.
        player.Restart();

        Assert.Equal((true, end), (player.Game.boosts.visitorBoost.active, player.Game.boosts.visitorBoost.endTime));
        Assert.False(player.Game.gameTime.idlePanel.IsOpen);
    }

    // The clocks change at 01:00 UTC. In autumn, the boost ends in the hour that comes twice.
    [Theory]
    [InlineData("2026-03-29T00:59:00Z")]
    [InlineData("2026-10-25T00:59:00Z")]
    [InlineData("2026-10-24T22:30:00Z")]
    public void SummerTimeIsNotTimeAway(DateTimeOffset moment)
    {
        var world = new World();
        // The start is given in winter time and the end in summer time. With a base of one hour,
        // 02:00 in March and 03:00 in October are both 01:00 UTC.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), Hour,
            LastSunday(month: 3, hour: 2), LastSunday(month: 10, hour: 3));
        world.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Central", Hour, "Central", "Winter", "Summer", [summer]);
        world.Clock.UtcNow = moment;
        using var player = Parks.HalfBuilt(world);
        player.Game.boosts.VisitorsBoostFromCommercial();
        var (end, rate) = (player.Game.boosts.visitorBoost.endTime, player.Game.visitors.incomePerSec);
        // Two minutes pay 120 * 0.7 = 84 seconds' worth. An hour gained by the change would make
        // 3,720 seconds at 0.55, or 2,046. The rate is read with the boost running, as it is
        // during the absence.
        var expected = Earned(player) + (rate * 120 * 0.7f);
        player.Restart(TimeSpan.FromMinutes(2));

        Assert.Equal(expected, Earned(player), tolerance: rate);
        Assert.Equal(end, player.Game.boosts.visitorBoost.endTime);

        // Week 5 in a floating rule means the last such weekday of the month, even when the month
        // has only four.
        static TimeZoneInfo.TransitionTime LastSunday(int month, int hour) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, hour, 0, 0), month, 5, DayOfWeek.Sunday);
    }

    /// <summary>
    /// Starts the boost by clicks, as a player would, and then overwrites its end so that one
    /// minute is left. The order matters, since using the boost sets an end of its own.
    /// </summary>
    private static void UseBoost(Player player, string use, BoostTimer boost)
    {
        player.Click("Boosts");
        player.Click(use);
        player.Escape();
        boost.endTime = player.Game.engine.Now + TimeSpan.FromMinutes(1);
    }

    /// <summary>
    /// The running total of visitor income is unaffected by spending and by other sources of cash,
    /// so differences in it show what visitors alone paid.
    /// </summary>
    private static double Earned(Player player) => player.Game.stats.visitorsTotalIncome;
}
