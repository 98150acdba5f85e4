/*
 * Gives the save loader damaged, extreme or contradictory files and checks what follows: the file
 * is set aside and a new game begins, single values are repaired and the park plays on, or the
 * load breaks off and nothing is written. Two tables drive the first two outcomes; the theories
 * receive just a key and look up the functions that build the damage. The bit-flip and
 * extreme-value theories end in Plays, which loads the bytes, clicks through the panels with a
 * seeded Random, saves and loads again. Most cases start from the bytes of Saves.FullPark and
 * change one thing, so that a failure points at that change.
 */
using System.Text;
using SkiaSharp;
using static Tallowmere.Tests.Persistence.Saves;

namespace Tallowmere.Tests.Persistence;

public sealed class DamagedFileTests
{
    /// <summary>
    /// Each entry builds its bytes when the test asks for them. The upper entries damage the bytes
    /// themselves; those that use FullParkWith change one value of a decoded park, so the format
    /// stays readable and the value alone must cause the refusal. Indices count from zero: with 40
    /// species the highest is 39, so species 40 is one too far.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Unusable = new()
    {
        ["empty"] = () => [],
        ["truncated"] = () => FullPark()[..^1],
        ["foreign"] = () => Encoding.UTF8.GetBytes("""{ "cash": 1000000 }"""),
        ["oversized"] = () => [.. FullPark(), .. new byte[1_000_000]],
        ["another class"] = () => Renamed("PlayerData"u8),
        ["another member"] = () => Renamed("prestigePoints"u8),
        ["a short array"] = () => FullParkWith(data => data["animCount"] = new int[39]),
        ["NaN cash"] = () => FullParkWith(data => data["cash"] = double.NaN),
        ["room 13 on offer"] = () => FullParkWith(data => data["pickRareAnimalInt"] = (int[])[0, 1, 13]),
        ["card 30 in a slot"] = () => FullParkWith(data => ((int[])data["slotCardInt"]!)[0] = 30),
        ["a look that no species has"] = () => FullParkWith(data => ((int[])data["animalSpeciesInt"]!)[7] = -1),
        ["a boost for species 40"] = () => FullParkWith(data => data["animalBoostAnimal"] = 40),
        ["a NaN birth rate"] = () => FullParkWith(data => ((float[])data["animBR"]!)[2] = float.NaN),
        ["a NaN past park"] = () => FullParkWith(data => ((double[])data["pastZooValue"]!)[0] = double.NaN),
    };

    /// <summary>
    /// A value out of range for one member of each kind that loading checks, and the value that it is repaired to. The
    /// members that choose one thing among a few are not here: no other thing is the nearest to a wrong one.
    /// </summary>
    private static readonly Dictionary<string, (string Member, Func<object?, object?> Damage, Func<object?, object?> Repaired)>
        Repairable = new()
        {
            ["a negative herd"] = ("animCount", Element(5, -1), Element(5, 0)),
            ["a negative life counter"] = ("animDead", Element(3, -7), Element(3, 0)),
            ["a negative upgrade level"] = ("animbrBoostLevel", Element(0, int.MinValue), Element(0, 0)),
            ["an upgrade level beyond the last"] = ("animspBoostLevel", Element(1, 999), Element(1, SpeciesUpgrade.MaxLevel)),
            ["a negative birth rate"] = ("animDR", Element(2, -3f), Element(2, 0f)),
            ["endless cash"] = ("cash", _ => double.PositiveInfinity, _ => 1e200),
            ["negative fossils"] = ("prestigePoints", _ => -3, _ => 0),
            ["a negative room earning"] = ("cashEarnedFromShinigami", Element(4, -5.0), Element(4, 0.0)),
            ["a negative past park"] = ("pastZooValue", Element(0, -1e9), Element(0, 0.0)),
            ["no species"] = ("speciesOwned", _ => 0, _ => 1),
            ["41 species"] = ("speciesOwned", _ => 41, _ => 40),
            ["a negative count of parks sold"] = ("zoosSold", _ => -1, _ => 0),
            ["a statue above Magma"] = ("statueLevel", Element(6, 9), Element(6, Statues.MaxLevel)),
            ["a negative badge"] = ("animalBadges", Element(11, -2), Element(11, 0)),
            ["a negative improvement"] = ("bathroomCount", _ => -4, _ => 0),
            ["a negative visitor factor"] = ("visitorsMultiplyBonus", _ => -1f, _ => 0f),
            ["an endless text"] = ("drinkChoice", _ => new string('x', 100_000), _ => new string('x', 100)),
            ["a gem far beyond the end of time"] = (
                "timeUntilNextGem", _ => TimeSpan.MaxValue, _ => TimeSpan.FromDays(365 * 9_000)),
            ["the end of time"] = ("challengeEndTime", _ => DateTime.MaxValue, _ => new DateTime(9_000, 1, 1)),
            ["a sale at the end of time"] = (
                "pastZooSellDate", Element(0, DateTime.MaxValue), Element(0, new DateTime(9_000, 1, 1))),
        };

    /// <summary>Members that name one of a few things: a species, a room, a card, a look, a hiding place.</summary>
    private static readonly string[] Choices =
    [
        "animalBoostAnimal", "randomTradeAnimal1", "randomTradeAnimal2", "randomTradeAnimal3", "pickRareAnimalInt",
        "escapeAnimalSpeciesRandomInt", "escapeAnimalRandomInt", "animalSpeciesInt", "slotCardInt", "specialCarePickInt",
    ];

    /// <summary>Values at and around every limit, from the lowest to the highest.</summary>
    private static readonly object?[] Extremes =
    [
        false, true, null, "", "Fox", "<color=#", new string('W', 100),
        int.MinValue, -1, 0, 1, 2, 3, 4, 5, 6, 10, 11, 12, 14, 20, 23, 29, 39, 40, 199, 200, 1_000, int.MaxValue,
        0f, float.Epsilon, 1f, 1e11f, float.MaxValue, -1e200, 0.0, double.Epsilon, 1e9, 1e200,
        TimeSpan.FromDays(-365 * 9_000), TimeSpan.Zero, TimeSpan.FromDays(365 * 9_000),
        DateTime.MinValue, new DateTime(2, 1, 1), new DateTime(2026, 3, 2, 12, 0, 2), new DateTime(9_000, 1, 1),
    ];

    /// <summary>
    /// Just the keys go to the test runner, since a string can be shown and passed on as a test
    /// case where a delegate cannot.
    /// </summary>
    public static TheoryData<string> UnusableFiles => [.. Unusable.Keys];

    public static TheoryData<string> RepairableFiles => [.. Repairable.Keys];

    /// <summary>
    /// Gives 0 to 5. The first three choose fixed patterns in
    /// AFileOfExtremeAndContradictoryValuesPlays and the others mix values at random, so changing
    /// this range changes which patterns are run.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 6)];

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AnUnusableFileIsKeptAndANewGameBegins(string damage)
    {
        // Built once and kept, because the last assertion compares the file that was set aside
        // with exactly these bytes.
        var file = Unusable[damage]();
        using var player = Start(file);

        Assert.True(player.Sees("a new game has begun") && player.Sees("playerInfo.dat.damaged-1"), player.Screen);
        // A new game has 150 cash, one species and no science, so this tells it apart from a park
        // loaded in part.
        Assert.Equal((150, 1, 0), (player.Game.money.cash, player.Game.stats.speciesOwned, player.Game.money.science));
        player.Escape();
        Assert.True(player.CanClick("I agree"));
        // A second start must not stumble over the same file again, and it must leave the copy
        // that was set aside unchanged, byte for byte.
        player.Restart();
        Assert.False(player.Sees("Failed to Load"));
        Assert.Equal(file, player.World.Files.Contents["playerInfo.dat.damaged-1"]);
    }

    [Theory]
    [MemberData(nameof(RepairableFiles))]
    public void AValueOutOfRangeIsRepairedAndTheParkPlaysOn(string damage)
    {
        // Both functions take the member's present value, so an array case changes one element and
        // keeps the others of the full park.
        var (name, damaged, repaired) = Repairable[damage];
        var member = SaveLayout.All.Single(member => member.Name == name);
        var file = FullParkWith(data => data[name] = damaged(data[name]));
        using var player = Start(file);
        // The reference game: the same park with the repaired value written into the file
        // beforehand. For "41 species" one game loads 41 and the other 40, and after equal play
        // their saves must not differ.
        using var same = Start(FullParkWith(data => data[name] = repaired(data[name])));

        // A copy under the damaged name would mean that the whole file was refused, not that one
        // value was repaired.
        Assert.False(player.Sees("Failed to Load") || player.World.Files.Exists($"{Main}.damaged-1"), player.Screen);

        // Some are repaired as they are pushed into the game, without a word.
        var isReported = player.World.Log.Lines.Any(line => line.Contains("repaired", StringComparison.Ordinal) && line.Contains(name));
        // Works in both directions: a value that the layout calls impossible must be logged with
        // the member's name, and one that it lets through must not be.
        Assert.Equal(!member.IsPossible(NrbfReader.Read(file)[name]), isReported);
        // Zero supplies an array for the Element functions to clone; they could not work on null.
        Assert.True(member.IsPossible(repaired(member.Zero())), "The table's repair is itself in range.");
        // The full park owns 40 species, which a new game would not. Passing null is possible here
        // because the speciesOwned entries ignore their argument.
        Assert.Equal(name == "speciesOwned" ? (int)repaired(null)! : 40, player.Game.stats.speciesOwned);
        // Both games wait equally long before saving, so that whatever changes with time has
        // changed alike in both.
        player.Wait(1);
        same.Wait(1);
        player.SaveNow();
        same.SaveNow();
        Assert.Empty(Differences(player.Saved(), same.Saved()));
        // The crash makes the game load the save just written, which shows that the repaired park
        // can be read back too.
        player.Crash();
        Assert.False(player.Sees("Failed to Load"));
    }

    /// <summary>
    /// Sets the line between the two tables. A number beyond a limit has a nearest permitted value,
    /// so its repair must be possible. A choice and NaN have none, so they must stay impossible
    /// after the repair, and "a boost for species 40" therefore costs the whole file.
    /// </summary>
    [Fact]
    public void EveryNumberOutOfRangeCanBeRepairedButAChoiceOrNaN() =>
        Assert.All(SaveLayout.All, member =>
        {
            object?[] outOfRange =
            [
                int.MinValue, int.MaxValue, float.NegativeInfinity, float.PositiveInfinity, -1e300, double.PositiveInfinity,
                new string('y', 1_000), TimeSpan.MinValue, TimeSpan.MaxValue, DateTime.MaxValue,
            ];
            // The type must match exactly, so a float infinity is not tried on a double member.
            // For an array member, Type is that of its elements, and the value stands for one of
            // them.
            foreach (var value in outOfRange.Where(value => value!.GetType() == member.Type && !member.Accepts(value)))
            {
                var repaired = member.Repaired(value);
                Assert.Equal(!Choices.Contains(member.Name), member.IsPossible(repaired));
            }

            object?[] nan = [float.NaN, double.NaN];
            foreach (var value in nan.Where(value => value!.GetType() == member.Type && !member.Accepts(value)))
                Assert.False(member.IsPossible(member.Repaired(value)));
        });

    [Fact]
    public void NoCutAndNoLengthFieldMakesTheReaderFailInAnotherWayOrAllocateWhatItClaims()
    {
        var whole = FullPark();
        // Cuts at 0, 97, 194 and so on, always short of the whole. A step of 97 keeps the number
        // of reads low and, being odd, lands on varying places within the four-byte fields.
        for (var length = 0; length < whole.Length; length += 97)
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read(whole[..length]));

        // The member count follows directly after the class name, so this is the position of its
        // four bytes.
        var members = whole.AsSpan().IndexOf("PlayerData"u8) + "PlayerData".Length;
        // Finds a length of 40, little-endian, followed by 8, the code for int: the head of an int
        // array with one element per species.
        var herds = whole.AsSpan().IndexOf((byte[])[40, 0, 0, 0, 8]);
        // Finds the dimensions 40 and 4 of the two-dimensional bool array, then its type bytes.
        // The four bytes before them hold the number of dimensions, which is why the claims also
        // include this position minus 4.
        var variants = whole.AsSpan().IndexOf((byte[])[40, 0, 0, 0, 4, 0, 0, 0, 0, 1]);
        // The byte before the library's name is the start of its length prefix.
        var libraryName = whole.AsSpan().IndexOf("Tallowmere"u8) - 1;
        // The text length is written seven bits to a byte: four times 0xff and then 0x01 gives
        // 536,870,911. The other number would mean 1.6 GB if it were believed for an array of
        // ints.
        byte[] hugeNumber = BitConverter.GetBytes(400_000_000), hugeTextLength = [0xff, 0xff, 0xff, 0xff, 0x01];
        (int At, byte[] Claim)[] claims =
        [
            (members, hugeNumber), (herds, hugeNumber), (variants, hugeNumber), (variants - 4, hugeNumber),
            (libraryName, hugeTextLength),
        ];
        foreach (var (at, claim) in claims)
        {
            // A fresh copy for each claim, so that one field lies at a time. It is made before the
            // measurement begins and so is not counted in it.
            var file = FullPark();
            claim.CopyTo(file, at);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read(file));
            // Two million bytes leave room for ordinary reading but not for a buffer of the
            // claimed size, so the reader must compare a length with what is left before it
            // allocates.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFileWithFlippedBitsIsRefusedOrPlays(int seed)
    {
        // The same generator picks the flips and later the clicks, so a failing seed repeats the
        // whole run.
        var random = new Random(seed);
        var file = FullPark();

        // Flips pile up for as long as the file stays loadable, so that one game meets many of them.
        for (var flip = 0; flip < 300; flip++)
        {
            // Flips a copy, so that a refused flip leaves the last loadable file as it was.
            byte[] flipped = [.. file];
            flipped[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
            try
            {
                // Repair comes before Check, so a flip that a repair can mend does not get the
                // file refused. What is kept is the flipped bytes, not the mended data, so the
                // game has to do the repair itself when it loads them.
                var data = NrbfReader.Read(flipped);
                data.Repair();
                data.Check();
                file = flipped;
            }
            catch (InvalidDataException)
            {
                // Any other exception fails the test.
            }
        }

        // Without at least one surviving flip the play below would prove nothing about damage.
        Assert.NotEqual(FullPark(), file);
        Plays(file, random);
    }

    /// <summary>
    /// Seed 0 fills the record with the lowest accepted values and seed 1 with the highest. Seed 2
    /// takes the lowest but sets the gates to their highest, seeds 3 and 5 open the gates and draw
    /// the rest at random, and seed 4 draws everything, gates included.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void AFileOfExtremeAndContradictoryValuesPlays(int seed)
    {
        var random = new Random(seed);
        var data = new PlayerData(member =>
        {
            var accepted = AcceptedExtremes(member);
            // The function is called anew for each element, so under the random seeds the elements
            // of one array differ from each other.
            return member.Filled(() => seed switch
            {
                0 => accepted[0],
                1 => accepted[^1],

                // With every gate open, so that the rest is loaded at all.
                _ when member.IsGate && (seed == 2 || seed % 2 == 1) => accepted[^1],
                2 => accepted[0],
                _ => accepted[random.Next(accepted.Length)],
            });
        });

        Plays(NrbfWriter.Write(data), random);
    }

    /// <summary>
    /// Changes one member at a time, to its lowest and then its highest accepted extreme, with all
    /// elements of an array set alike. It drives Game directly, without the Player and its screen.
    /// Flags are left out, having no limits to try.
    /// </summary>
    [Fact]
    public void ARealParkWithAnyOneNumberAtItsLimitRunsAndSaves() =>
        Assert.All(SaveLayout.All.Where(member => member.Type != typeof(bool)), member =>
        {
            var accepted = AcceptedExtremes(member);
            foreach (var value in (object?[])[accepted[0], accepted[^1]])
            {
                var world = new World();
                world.Files.Contents[Main] = FullParkWith(data => data[member.Name] = member.Filled(() => value));
                var game = new Game(world.Services);
                game.Start();
                // Time away, one step and the sale's calculation each compute with the loaded
                // numbers, which is where a value at its limit could overflow.
                game.gameTime.TimeWarp();
                game.engine.Step();
                game.zooSale.SellZooCalc();
                // Forty species show that the park was really loaded; a new game in its place
                // would have one. The member that sets this number is the exception.
                Assert.True(game.stats.speciesOwned == 40 || member.Name == "speciesOwned", member.Name);
                Assert.True(double.IsFinite(game.stats.totalZooValue) && game.saveLoad.Save(), member.Name);
            }
        });

    [Fact]
    public void WhatCanBeRepairedIs()
    {
        // Each value breaks a rule or contradicts another one: 2 species unlocked stand against 40
        // owned and end as 40, a card level of 9 comes down to 6, and a multiplier of 0 rises to
        // 1.
        using var player = Start(FullParkWith(data =>
        {
            (data["cash"], data["science"], data["animalsUnlockedOnce"]) = (-1e60, -5, 2);
            (data["visitorIncomeMultiplier"], data["slotsUnlocked"], data["zooIsOpen"]) = (0f, 0, false);
            ((int[])data["cardLevel"]!)[0] = 9;
            data["animCount"] = new int[40];
        }));

        var game = player.Game;
        Assert.Equal((0, 0, 40), (game.money.cash, game.money.science, game.stats.animalsUnlockedOnce));
        Assert.Equal((1, 1, 6), (game.visitors.visitorIncomeMultiplier, game.cards.slotsUnlocked, game.cards.cardLevel[0]));
        Assert.Equal(0, game.improvements.build[0].count);
    }

    [Fact]
    public void AGameThatGoesWrongKeepsItsLastGoodSaveAndGoesOnTrying()
    {
        // No rule makes a number that is not one: the engine is told of the fault, and the player sees the save fail.
        List<Exception> faults = [];
        using var player = Parks.New(new World { OnError = faults.Add });
        var good = player.SaveNow();
        player.Game.money.cash = double.NaN;
        // Long enough for the game to try a save by itself, and short enough for exactly one fault
        // to be reported.
        player.Wait(41);
        Assert.Equal("cash holds an impossible value.", Assert.Single(faults).Message);
        Assert.True(player.Sees("Failed to Save"));
        Assert.Equal(good, player.World.Files.Contents[Main]);

        // Infinity has a nearest limit where NaN has none, so the next save the game makes by
        // itself succeeds with 1e200. Loading that value after the crash proves that the failed
        // save did not stop later ones.
        player.Game.money.cash = double.PositiveInfinity;
        player.Wait(40);
        player.Crash();
        Assert.Equal(1e200, player.Game.money.cash);
    }

    [Fact]
    public void ALoadThatBreaksOffSavesNothingAndSaysSo()
    {
        var world = new World();
        world.Files.Contents[Main] = FullPark();
        // The read fails with an exception other than the InvalidDataException that marks a bad
        // file, so nothing is known about the park on disk.
        world.Files.FailReads = _ => throw new InvalidOperationException();
        var game = new Game(world.Services with { OnError = _ => { } });
        game.Start();
        // Even quitting must not write, or a new game would replace a park that may be whole.
        game.engine.Quit();

        Assert.Contains("nothing you do now will be saved", game.saveLoad.failedToLoadText.Value, StringComparison.Ordinal);
        Assert.Empty(world.Files.Writes);
    }

    /// <summary>
    /// The cases are no text at all, a root that is not an object, text cut off in the middle,
    /// values of the wrong kind, a tick count beyond the last DateTime, and keys given twice, at
    /// the top and in a nested object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "sysString": "-858""")]
    [InlineData("""{ "sysString": 12, "sysOffset": "east", "PushNotifications": {} }""")]
    [InlineData("""{ "sysString": "9223372036854775807", "sysOffset": 99999999 }""")]
    [InlineData("""{ "sysString": "638000000000000000", "sysString": "638000000000000001" }""")]
    [InlineData("""{ "sysString": "638000000000000000", "PushNotifications": [{ "on": true, "on": false }] }""")]
    public void DamagedSettingsGiveTheDefaults(string settings)
    {
        using var player = Parks.HalfBuilt();
        var started = player.Game.stats.zooStart;
        // The settings are overwritten while the game is closed, so the start after the hour away
        // is what reads them. It gives no idle income, while the park itself stays the one that
        // was saved.
        player.Restart(
            TimeSpan.FromHours(1), () => player.World.Files.Contents[StoredSettings.FileName] = Encoding.UTF8.GetBytes(settings));

        Assert.Contains("Error in idle time!", player.World.Log.Lines);
        Assert.False(player.Game.gameTime.idlePanel.IsOpen);
        Assert.Equal(started, player.Game.stats.zooStart);
        player.SaveNow();
    }

    /// <summary>Sets one element of an array member, whatever the others hold.</summary>
    private static Func<object?, object?> Element<T>(int index, T value) => array =>
    {
        // Cloned, so that the array handed in keeps its values. The cast needs the exact element
        // type, which is why the table writes 0f for a float member and 0.0 for a double one.
        var copy = (T[])((T[])array!).Clone();
        copy[index] = value;
        return copy;
    };

    /// <summary>
    /// Keeps the order of Extremes, so the first result is the lowest accepted value and the last
    /// the highest. Null has no type and counts as a string. Callers index the result directly, so
    /// a new member needs at least one accepted value in Extremes.
    /// </summary>
    private static object?[] AcceptedExtremes(SaveMember member) =>
        [.. Extremes.Where(value => (value?.GetType() ?? typeof(string)) == member.Type && member.Accepts(value))];

    /// <summary>
    /// Replaces one letter and keeps the length, so that "PlayerData" becomes "XlayerData" and the
    /// length prefixes and offsets still hold. The name must occur in the file, or the index is -1
    /// and the write throws.
    /// </summary>
    private static byte[] Renamed(ReadOnlySpan<byte> name)
    {
        var file = FullPark();
        file[file.AsSpan().IndexOf(name)] = (byte)'X';
        return file;
    }

    /// <summary>Loads the file, comes back after a while, clicks about in every panel, and loads what is then saved.</summary>
    private static void Plays(byte[] file, Random random)
    {
        using var player = Start(file);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 800));
        var (game, ui) = (player.Game, player.Game.uiManager);
        Assert.False(game.saveLoad.failedToLoadPanel.IsOpen);
        game.settings.GDPRAgree();
        // Three hours away make the game work out idle progress from the strange values before a
        // panel is opened.
        player.Minimise(TimeSpan.FromHours(3));
        player.Wait(6);

        Action[] openers =
        [
            ui.AnimalSummaryOpen, ui.ImprovementsOpen, ui.BoostsOpen, ui.PermanentUpgradesOpen, ui.TraderOpen,
            ui.AchievementsOpen, ui.StatsOpen, game.roomOffers.RareAnimalPickUIUpdate, game.cardShop.CardPanelOpen,
            game.gemProducer.CthulhuUIUpdate, game.challenge.ChallengeStartPanelOpen, game.challenge.ChallengeProgressPanelOpen,
            game.badges.ChallengeBadgePanelOpen, game.statues.OfferStep, game.zooSale.SellZooPanelOpen,
        ];
        foreach (var open in openers)
        {
            // Closes what the previous opener and its clicks left behind, so that each opener
            // starts from the bare park.
            foreach (var panel in game.closeChain.Panels)
                panel.HideAtOnce();
            game.help.HelpClose();
            open();
            for (var click = 0; click < 4; click++)
            {
                // Checked before each click, so a number gone wrong is reported for the panel and
                // click that showed it.
                Assert.DoesNotMatch("NaN|Infinity|∞", player.Screen);
                player.Session.Draw(surface.Canvas);
                // Looked up again for each click, because the last one may have changed the panel.
                // The bounds leave out controls that reach into the strips at the top and bottom
                // of the screen.
                var controls = player.Look().Root.Showing().Where(widget => widget.IsClickable && widget.IsEnabled)
                    .Select(widget => widget.VisibleBounds).Where(area => area is { Top: > 130, Bottom: < 710, Height: > 0 })
                    .ToList();
                // The pattern always matches and just names the chosen area. The count must be
                // tested first, since indexing an empty list would throw.
                if (controls.Count > 0 && controls[random.Next(controls.Count)] is var chosen)
                    player.ClickAt(new SKPoint(chosen.MidX, chosen.MidY));
                player.Wait(0.3);
            }
        }

        player.SaveNow();
        player.Crash();
        Assert.False(player.Game.saveLoad.failedToLoadPanel.IsOpen);
    }
}
