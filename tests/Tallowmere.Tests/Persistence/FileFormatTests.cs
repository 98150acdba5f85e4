/*
 * Pins down the save format and what a save keeps. The platform's NrbfDecoder reads what the game
 * writes, and WriteDifferently produces a file for the game's NrbfReader, so an error common to
 * the game's own reader and writer cannot hide itself. The remaining tests compare records: they
 * start a game from known data, save, and pass both sides to Saves.Differences. DistinctRecord
 * supplies the record for the full round trip, with values so unlike that two swapped members
 * would show.
 */
using System.Formats.Nrbf;
using System.Security.Cryptography;

namespace Tallowmere.Tests.Persistence;

public sealed class FileFormatTests
{
    /// <summary>
    /// DistinctRecord gives these members back their values from the full park, since arbitrary
    /// ones would break rules between members or be changed by loading. The names are split at
    /// spaces and line breaks and must match those of SaveLayout.
    /// </summary>
    private const string TiedMembers = """
        speciesOwned animalsUnlockedOnce animalUnlockedOnce zooIsOpen tradePostOpen cthulhuActive versionNumber
        animCost weightMax TrexUnlocked matingBoostActive visitorsBoost gamesServiceNoAutoSignIn
        level gemProductionRate cthulhuGemsAvailable rareAnimalsOwned animalUnlockedBool rareAnimalLevel
        speciesUnlocked animalSpeciesInt cardLevel cardCount cardUnlocked cardActive slotsUnlocked
        slotCardAssignedBool slotCardInt
        """;

    /// <summary>Every member's name and type, in order. Files on players' disks depend on it, so it never changes.</summary>
    private static readonly string[] Members = new StreamReader(
        typeof(FileFormatTests).Assembly.GetManifestResourceStream("members.txt")!).ReadToEnd().Trim().ReplaceLineEndings("\n")
        .Split('\n');

    /// <summary>
    /// The word is the one used in members.txt and the code is the byte that stands for the type in
    /// the file. Strings are missing because they are written as records with an id, not as bare
    /// values.
    /// </summary>
    private static readonly Dictionary<Type, (string Word, byte Code)> Primitives = new()
    {
        [typeof(bool)] = ("bool", 1),
        [typeof(double)] = ("double", 6),
        [typeof(int)] = ("int32", 8),
        [typeof(float)] = ("float", 11),
        [typeof(TimeSpan)] = ("TimeSpan", 12),
        [typeof(DateTime)] = ("DateTime", 13),
    };

    /// <summary>
    /// The settings keep each park file's fingerprint, so the game's own hash must give the standard one's, on either
    /// side of every padding boundary and for a real park.
    /// </summary>
    [Fact]
    public void AParkFilesFingerprintIsTheStandardHash()
    {
        using var player = Parks.HalfBuilt();
        var park = player.SaveNow();
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", SaveClock.Fingerprint("abc"u8));
        Assert.Equal(Convert.ToHexString(SHA256.HashData(park)), SaveClock.Fingerprint(park));
        // SHA-256 appends at least nine bytes and fills up blocks of 64. So 55 bytes just fit one
        // block, 56 need a second, and 119 and 120 lie on either side of the next boundary. The
        // saved park must be at least 1,000 bytes long for the last slice.
        foreach (var length in new[] { 0, 1, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000 })
            Assert.Equal(Convert.ToHexString(SHA256.HashData(park.AsSpan(0, length))), SaveClock.Fingerprint(park.AsSpan(0, length)));
    }

    [Fact]
    public void TheStandardReaderFindsEveryMemberInItsPlace()
    {
        using var player = Parks.HalfBuilt();
        using var stream = new MemoryStream(player.SaveNow());
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);

        // The decoder must stop exactly at the end, so nothing may trail the final record.
        Assert.Equal(stream.Length, stream.Position);
        Assert.Equal(
            "SaveLoad+PlayerData, Tallowmere, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
            root.TypeName.AssemblyQualifiedName);
        // The count is stated separately, so that a member dropped from both the list and the
        // writer is still noticed.
        Assert.Equal(566, Members.Length);
        // Compares order, name and type in one go, with array lengths included: a herd count reads
        // "animCount int32[40]".
        Assert.Equal(Members, root.MemberNames.Select(name => $"{name} {TypeOf(root.GetRawValue(name))}"));

        Assert.Equal(player.Game.money.cash, root.GetDouble("cash"));
        Assert.Equal(101, root.GetInt32("versionNumber"));
        Assert.Equal("Deer", root.GetString("costumeChoice"));
        Assert.Equal(new DateTime(2026, 2, 28, 8, 46, 0), root.GetDateTime("zooStart"));
        // Equality of two DateTime values ignores their kind, so it needs an assertion of its own.
        Assert.Equal(DateTimeKind.Local, root.GetDateTime("zooStart").Kind);
        var counts = ((SZArrayRecord<int>)root.GetArrayRecord("animCount")!).GetArray();
        // The array has a place for each of the 40 species, and the 28 that this park does not own
        // are saved as zeros.
        Assert.Equal([.. player.Game.OwnedAnimals.Select(herd => herd.count), .. new int[28]], counts);
        Assert.True(((bool[,])root.GetArrayRecord("speciesUnlocked")!.GetArray(typeof(bool[,])))[15, 3]);

        static string TypeOf(object? value) => value switch
        {
            string => "string",
            ArrayRecord array =>
                $"{Primitives[Type.GetType(array.TypeName.GetElementType().FullName)!].Word}"
                + $"[{string.Join(',', array.Lengths.ToArray())}]",
            _ => Primitives[value!.GetType()].Word,
        };
    }

    [Fact]
    public void AnotherWritersFileIsRead()
    {
        // The same text in two members makes WriteDifferently write it once and refer back to it,
        // and the null between them tests a missing text.
        var data = NrbfReader.Read(Saves.FullPark());
        (data["costumeChoice"], data["commercialChoice1"], data["drinkChoice"]) = ("Fox", null, "Fox");
        var file = WriteDifferently(data);

        Assert.Empty(Saves.Differences(data, NrbfReader.Read(file)));
        using var player = Saves.Start(file);
        Assert.Equal(40, player.Game.stats.speciesOwned);
    }

    [Fact]
    public void ANewGameIsSavedAsItBegins()
    {
        using var player = new Player();
        // Merely starting a game writes nothing, so the save examined below is the first.
        Assert.Empty(player.World.Files.Writes);
        player.SaveNow();
        var saved = player.Saved();

        // Whatever is not listed is zero, the closed park's improvements and trades included.
        var now = player.Game.engine.Now.DateTime;
        // Starts from zero for all members, so one that is saved with an unexpected value shows up
        // as a difference even though it is not listed. The visitor income is a float widened to
        // double, which is not the same number as 0.2.
        var expected = new PlayerData(member => member.Zero())
        {
            ["cash"] = 150.0,
            ["speciesOwned"] = 1,
            ["animalsUnlockedOnce"] = 1,
            ["costumeChoice"] = "Deer",
            ["commercialChoice1"] = "Monkey",
            ["drinkChoice"] = "Pink",
            ["visitorIncome"] = (double)0.2f,
            ["matingBoostActive"] = true,
            ["level"] = 1,
            ["weight"] = 10.0,
            ["rareAnimalsOwned"] = 2,
            ["maxRareAnimals"] = 2,
            ["pickRareAnimalInt"] = (int[])[0, 1, 8],
            ["rareAnimalLevel"] = Enumerable.Repeat(1, 20).ToArray(),
            ["slotsUnlocked"] = 1,
            ["versionNumber"] = 101,
            ["gamesServiceNoAutoSignIn"] = true,
            ["lastChallengeStartedTime"] = now.AddHours(-100),
            ["lastChallengeFinishedTime"] = now.AddHours(-100),
            ["escapedAnimalLastTime"] = now.AddHours(-24),
        };
        Set(1f, "visitorsBoost visitorsBonus visitorsMultiplyBonus visitorIncomeMultiplier");
        Set(now, "zooStart currentZooStartDate nextCommentTime eventStartTime");
        Set(now, "eventFreeAdGiftStartTime eventDailyGiftStartTime eventFreeGiftStartTime");
        First(100, "animMaxCount");
        First(1f, "animImprovementSellPriceBonus");
        First(SpeciesCatalogue.All[0].BaseBR, "animBR");
        First(SpeciesCatalogue.All[0].BaseDR, "animDR");
        First(true, "animalUnlockedOnce");
        // These are the arrays held by the record itself, so writing through them changes what is
        // expected.
        var (rooms, variants) = ((bool[])expected["animalUnlockedBool"]!, (bool[,])expected["speciesUnlocked"]!);
        rooms[18] = rooms[19] = variants[0, 2] = variants[3, 2] = variants[15, 3] = true;

        // A card needs no copies to leave level 0.
        expected["cardLevel"] = Enumerable.Repeat(1, 30).ToArray();
        Assert.Empty(Saves.Differences(expected, saved));

        void Set(object value, string names) => Array.ForEach(names.Split(' '), name => expected[name] = value);

        // Fills index 0 alone, the one species that a new game owns; the other elements stay zero.
        void First(object value, string name) => ((Array)expected[name]!).SetValue(value, 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMemberComesBackAsItWasSaved(bool flagsFlipped)
    {
        // The generator has a fixed seed, so the two runs give opposite values to each flag that
        // is not set by hand. A flag that is lost on the way and comes back as its default fails
        // in one of them.
        var data = DistinctRecord(flagsFlipped);
        using var player = StartWithoutBreeding(data);
        Assert.False(player.Game.saveLoad.failedToLoadPanel.IsOpen);
        player.SaveNow();

        Assert.Equal("", string.Join(' ', Saves.Differences(data, player.Saved())));
    }

    [Fact]
    public void WhatASpeciesNotYetOwnedHoldsIsNeitherLoadedNorSaved()
    {
        // With three species owned, index 10 belongs to one that is not. The planted 500 and 1e30
        // must neither reach the game's total nor return in the next save.
        using var player = Saves.Start(Saves.FullParkWith(data =>
        {
            data["speciesOwned"] = 3;
            ((int[])data["animCount"]!)[10] = 500;
            ((double[])data["cashEarnedFromShinigami"]!)[10] = 1e30;
        }));
        player.Game.rareAnimals.ShinigamiTotalCalc();
        player.SaveNow();
        var saved = player.Saved();

        Assert.True(player.Game.rareAnimals.cashEarnedFromShinigamiTotal < 1e30);
        Assert.Equal((0, 0.0), (((int[])saved["animCount"]!)[10], ((double[])saved["cashEarnedFromShinigami"]!)[10]));
        // The owned species keep their earnings, so the zeros above do not come from wiping the
        // whole array.
        Assert.NotEqual(0, ((double[])saved["cashEarnedFromShinigami"]!)[..3].Sum());
    }

    [Theory]
    [InlineData(29, false, false, true)]
    [InlineData(30, true, false, true)]
    [InlineData(84, true, false, true)]
    [InlineData(85, true, false, false)]
    [InlineData(89, true, false, false)]
    [InlineData(90, true, true, false)]
    public void AnOlderFileGivesWhatItsVersionKnew(int version, bool codes, bool cards, bool notes)
    {
        // The cases lie on both sides of each threshold: used codes are kept from version 30,
        // cards from 90, and the news is shown up to 84.
        using var player = Saves.Start(Saves.FullParkWith(data =>
        {
            data["versionNumber"] = version;
            ((bool[])data["cheatUsedBool"]!)[3] = true;
        }));

        Assert.Equal(
            (codes, cards, notes),
            (player.Game.codeField.cheatUsedBool[3], player.Game.cards.cardUnlocked[0], player.Sees("What's New")));
        // The news appears once; the next start of the same game does not repeat it.
        player.Restart();
        Assert.False(player.Sees("What's New"));
    }

    private static Player StartWithoutBreeding(PlayerData data)
    {
        var world = new World();
        // Answers the draw from 0 to 101 with 100 and gives no answer for other ranges. A birth
        // during the test would change the herd counts and make the comparison fail.
        world.Random.Rule = (min, max) => (min, max) == (0, 101) ? 100 : null;
        return Saves.Start(NrbfWriter.Write(data), world);
    }

    /// <summary>A late game in which no two numbers or dates are alike, unless the rules tie them to something.</summary>
    private static PlayerData DistinctRecord(bool flagsFlipped)
    {
        var random = new Random(1);
        var data = NrbfReader.Read(Saves.FullPark());
        // Decoded a second time, so that the real values survive while the loop below overwrites
        // the other record.
        var real = NrbfReader.Read(Saves.FullPark());
        var next = 0;
        foreach (var member in SaveLayout.All)
            data[member.Name] = member.Filled(() => Distinct(member));

        // The flags that others depend on, and what loading works out anew or repairs.
        foreach (var name in TiedMembers.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            data[name] = real[name];
        data["trade2Unlocked"] = data["trade3Unlocked"] = data["achievementMonkeyApocalypse"] = true;
        data["tutorialEnable"] = data["tutorial1Complete"] = true;
        data["achievementConquerWorld"] = data["beatGame"];
        data["yesSaveFile"] = data["challengeRewardReady"] = data["visitorBoostActive"] = false;

        // Too few for loading to award anything.
        data["tradeCountStat"] = 2;

        // Too large for the first tick of income to show.
        (data["cash"], data["visitorsTotalIncome"]) = (1.5e60, 2.5e60);
        // Loads and saves the record once and takes over what the game worked out, so the expected
        // record holds the results and not arbitrary numbers. For these members the round trip
        // therefore shows that another load and save leaves them unchanged.
        using var derived = StartWithoutBreeding(data);
        derived.SaveNow();
        foreach (var name in SaveLayout.All.Select(member => member.Name).Where(IsDerived))
            data[name] = derived.Saved()[name];
        return data;

        // Names what the game calculates instead of keeping. The cost of each repeatable
        // improvement is found by its upgrade name plus "Cost", so new rows in the catalogue are
        // covered without a change here.
        static bool IsDerived(string name) =>
            name is "animBR" or "animDR" or "animMaxCount" or "gemTimeStart" or "timeUntilNextGem"
            || ImprovementCatalogue.All.Any(row => !row.IsOneShot && name == $"{row.UpgradeName}Cost");

        // An int takes the first of four candidates that its member accepts, from above 2,000 down
        // to 1 to 3, so small ranges may repeat a number. A member that refuses all four makes
        // First throw. The counter and the generator move on whichever candidate is taken.
        object Distinct(SaveMember member) => member.Type.Name switch
        {
            nameof(Boolean) => random.Next(2) == 0 != flagsFlipped,
            nameof(Int32) => ((int[])[++next + 2_000, random.Next(1, 300), random.Next(1, 15), random.Next(1, 4)])
                .First(number => member.Accepts(number)),
            nameof(Single) => ++next + 0.5f,
            nameof(Double) => ++next * 1e9,
            nameof(String) => $"Choice {++next}",
            nameof(TimeSpan) => TimeSpan.FromMinutes(17),
            _ => new DateTime(2026, 3, 2, 12, 5, 0, DateTimeKind.Local).AddSeconds(++next),
        };
    }

    /// <summary>The same class with other ids, its arrays last to first, and a repeated text written only once.</summary>
    private static byte[] WriteDifferently(PlayerData data)
    {
        // Ids unlike those handed out below: 31 is not a multiple of three and 7,000 lies above
        // 900, so neither meets an id of a text or array.
        const int Root = 7_000, Library = 31;
        var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        var members = SaveLayout.All;

        Put((byte)0, Root, -1, 1, 0);
        Put((byte)12, Library, NrbfWriter.LibraryName);
        Put([(byte)5, Root, "SaveLoad+PlayerData", members.Count, .. members.Select(member => member.Name)]);
        // One pass gives the kind of each member and the next the details of that kind, in the
        // same order. Strings need no details and are skipped there.
        foreach (var member in members)
            Put((byte)(member.Lengths.Length == 2 ? 3 : member.IsArray ? 7 : member.Type == typeof(string) ? 1 : 0));
        foreach (var member in members.Where(member => member.Type != typeof(string)))
            Put(member.Lengths.Length == 2 ? "System.Boolean[,]" : Primitives[member.Type].Code);
        Put(Library);

        // Texts are compared by value and arrays by reference, so a repeated text shares one id
        // while two equal arrays keep their own. The ids run downwards, 900, 897, 894, so a reader
        // cannot rely on rising ones.
        var ids = new Dictionary<object, int>();
        foreach (var value in members.Select(member => data[member.Name]))
        {
            var isNew = value is string or Array && ids.TryAdd(value, 900 - (ids.Count * 3));
            // A new text is written in place with its id, and a repeated one is a reference to
            // that id. An array is a reference too, to a record that comes after the class, while
            // other values stand bare.
            Put(value switch
            {
                null => [(byte)10],
                string when isNew => [(byte)6, ids[value], value],
                string or Array => [(byte)9, ids[value]],
                _ => [value],
            });
        }

        // Last to first, so the reader has to match arrays by id and not by the order in which
        // they were referred to.
        foreach (var member in members.Where(member => member.IsArray).Reverse())
        {
            var array = (Array)data[member.Name]!;
            Put(member.Lengths is [var rows, var columns]
                ? [(byte)7, ids[array], (byte)2, 2, rows, columns, (byte)0]
                : [(byte)15, ids[array], array.Length]);
            Put([Primitives[member.Type].Code, .. array]);
        }

        Put((byte)11);
        return stream.ToArray();

        // The dynamic cast picks the overload of Write by the value's type at run time, so (byte)0
        // takes one byte and a plain 0 takes four. The casts at the callers therefore decide the
        // layout. Dates and time spans go out as their ticks, which drops a date's kind.
        void Put(params object[] values)
        {
            foreach (var value in values)
                file.Write((dynamic)(value switch { DateTime date => date.Ticks, TimeSpan span => span.Ticks, _ => value }));
        }
    }
}
