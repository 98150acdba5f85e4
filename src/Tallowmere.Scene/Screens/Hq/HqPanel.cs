/*
 * Lists the rooms that the player owns in a side panel, with a closing invitation and a footer
 * that leads to building more. Build makes a row for each entry of rareAnimals.rows and lets a
 * visibility test hide those not owned, so a purchase needs no new row. Clicks go straight to
 * RareAnimals or RoomOffers, and the rows read the outcome back from them.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The rooms that the player owns, and the way to build another.</summary>
internal static class HqPanel
{
    [Screen]
    public static Widget Build(Game game)
    {
        var (rooms, offers) = (game.rareAnimals, game.roomOffers);
        // The list has one index more than there are rooms: with 10 rows, 0 to 9 are rooms and 10
        // is the invitation, which hides when no room is left to build.
        return game.SidePanel(
            game.uiManager.permUpgradePanel, "icons/hq", "HQ",
            ListOf(
                rooms.rows.Count + 1,
                row => row < rooms.rows.Count ? RoomRow(rooms, rooms.rows[row]) : Invitation(),
                shown: row => row < rooms.rows.Count ? rooms.Owns(rooms.rows[row].Room.Number) : offers.RoomsLeft > 0),
            Footer(Row(
                Picture("goals/rooms").Size(38),
                RoomKit.Places(offers).Grow(),
                Button("Build a Room").Icon("glyphs/plus", 18).Style(Theme.Blue).Width(190)
                    .OnClick(offers.RareAnimalPickUIUpdate))));
    }

    private static Line RoomRow(RareAnimals rooms, RareAnimals.Row row)
    {
        var room = row.Room;
        // The background is a lambda, so it follows upgrades: with a MaxLevel of 5, level 4 keeps
        // the plain card and level 5 turns it gold. Levels are indexed by Room.Number, not by the
        // row's place in the list.
        return Card(Row(
            Stack(
                Picture(room.Picture).Size(76),
                Picture("icons/details").Size(22).AlignRight().AlignBottom())
            .Named($"{room.Name} picture").Hint("Details").OnClick(() => rooms.RareAnimalDetailPanelOpen(room)),
            Column(
                Label(room.Name).Bold().OneLine(),
                Label(row.BenefitText).Small().Toned(Tone.Highlight),
                Row(Tag(Label(row.LevelText), Theme.DarkWood), RoomKit.TierTag(room)).Gap(4))
            .Gap(2).Grow(),
            Button("Upgrade", row.UpgradeButton).Style(Theme.Gold).Price(row.CostText, "icons/fossil").Pad(4, 4, 4, 2).Width(96)
                .Named($"Upgrade {room.Name}").OnClick(() => rooms.AnimalUpgrade(row))))
        .Pad(8, 6, 10, 6).Named($"{room.Name} row")
        .Background(() => rooms.level[room.Number] < room.MaxLevel ? Theme.Card : Theme.GoldCard);
    }

    private static Line Invitation() =>
        Card(Row(
            Picture("icons/fossil").Size(48).Margin(12, 0),
            Column(
                Label("Rooms last forever").Bold(),
                Label("Sell a park to earn fossils, and build rooms with them. Every room helps all your later parks.")
                    .Small().Muted())
            .Gap(2).Grow()))
        .Background(Theme.DimCard);
}
