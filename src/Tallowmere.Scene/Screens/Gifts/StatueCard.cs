/*
 * Lists the zones' statues in a dialog where waiting gift steps are spent, with a chip that leads
 * back to it. Build makes a row for each index below Statues.Count, and each row shows itself only
 * once its index is below BiomesUnlocked, so a newly unlocked zone appears without a new dialog.
 * Level, progress and benefit are read through delegates, so what StatueUpgrade changes in them
 * shows in the open row.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The statue of each zone, and where a gift's step goes.</summary>
internal static class StatueCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var statues = game.statues;
        return game.Dialog(
            statues.statuePanel, "statues/forest#gold", "Statues",
            Label(() => statues.CanBuild ? Invitation(statues.StepsWaiting) : "Each gift but a daily gift or a windfall builds one step of a statue").Bold().Center(),
            Column(Each(Statues.Count, biome => Statue(statues, biome))).Gap(6),
            Label("A statue speeds up the five species of its zone. New zones bring new statues.").Small().Muted().Center())
        .CardWidth(460);
    }

    private static string Invitation(int steps) =>
        steps == 1 ? "Your gift builds one step. Pick a statue!" : $"Your gifts build {steps} steps. Pick a statue for each!";

    /// <summary>The way back to a step that was not built before the card closed.</summary>
    public static Widget Chip(Game game) =>
        Kit.Chip("statues/forest#gold", Label("Build a statue"))
            .VisibleWhen(() => game.statues.CanBuild && !game.statues.statuePanel.IsOpen)
            .Named("Statue chip").OnClick(game.statues.StatuePanelOpen);

    /// <summary>
    /// The index biome picks the zone's name as well as its level and progress, so these lists must
    /// keep the same order. The name is read at once, even for a zone still locked.
    /// </summary>
    private static Line Statue(Statues statues, int biome)
    {
        var zone = SpeciesCatalogue.Zones[biome].Name;
        return Card(Row(
            Picture(() => statues.Picture(biome)).Size(60),
            Column(
                Row(Label(zone).Bold(), Tag(Label(() => statues.LevelText(biome)), Theme.DeepTeal)).Gap(6),
                Label(() => statues.BenefitText(biome)).Small().Bold()
                    .Toned(() => statues.statueLevel[biome] > 0 ? Tone.Good : Tone.Muted),
                Steps(statues, biome))
            .Gap(3).Grow(),
            Button("Build").Style(Theme.Gold).Pad(4, 5, 4, 4).Width(64).VisibleWhen(() => !IsFinished())
                .EnabledWhen(() => statues.CanUpgrade(biome)).Named($"Build {zone}").OnClick(() => statues.StatueUpgrade(biome))))
        .Pad(8, 5, 10, 5).Background(() => IsFinished() ? Theme.GoldCard : Theme.Card)
        .VisibleWhen(() => biome < statues.BiomesUnlocked).Named($"{zone} statue row");

        // Asked by both the button and the background, so Build goes and the card turns gold
        // together.
        bool IsFinished() => statues.statueLevel[biome] == Statues.MaxLevel;
    }

    /// <summary>
    /// The row is built again when the number of steps changes; filling needs no rebuild. Steps
    /// count from 0, so progress 2 of 5 fills steps 0 and 1.
    /// </summary>
    private static Rebuilt<int> Steps(Statues statues, int biome) =>
        Rebuilt(() => statues.StatueProgressMax(biome), steps =>
            Row(Each(steps, step =>
                Stack().Height(12).Grow().Background(() => step < statues.statueProgress[biome] ? Theme.BuiltStep : Theme.Step)))
            .Gap(2));
}
