/*
 * Offers rooms for fossils, and rerolls or extra places for gems. Build lays out one card per
 * slot, and Offer hides a slot that has nothing on offer. The buttons hand purchases, rerolls and
 * cap increases to RoomOffers, whose state then decides which parts of the dialog show.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The rooms on offer, with the ways to get other offers and more places.</summary>
internal static class RoomOffersCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var (offers, money) = (game.roomOffers, game.money);
        // RoomsLeft splits the dialog in two. At 0 the gold card replaces both gem buttons, and
        // the warning about a full HQ stays hidden even at the cap, since more places would be of
        // no use. The reroll hint spells out "three" while the column counts RoomOffers.Slots, so
        // a change to one needs the other.
        return game.Dialog(
            offers.pickRareAnimalPanel, "icons/hq", "Build a Room",
            Row(
                RoomKit.Places(offers).Grow(),
                Balance("icons/fossil", () => money.prestigePoints),
                Balance("icons/gem", () => money.science)),
            Label("Your HQ is full. Increase the max to build another room.").Small().Bold().Toned(Tone.Bad)
                .VisibleWhen(() => offers.IsAtCap && offers.RoomsLeft > 0),
            Column(Each(RoomOffers.Slots, slot => Offer(offers, slot))),
            Card(Row(Picture("icons/star-max").Size(48), Label("No rooms are left: you have built them all!").Bold().Grow()))
                .Background(Theme.GoldCard).VisibleWhen(() => offers.RoomsLeft == 0),
            Buttons(
                Button("Reroll", offers.rerollButton).Icon("icons/reroll", 28).Style(Theme.Purple)
                    .Price(() => $" x {RoomOffers.RerollCost}", "icons/gem").Hint("Draw three new offers")
                    .OnClick(offers.RareAnimalsReroll),
                Button(() => offers.IncreaseMaxCaption, offers.increaseMaxButton).Style(Theme.Purple)
                    .Price(() => $" x {offers.IncreaseMaxRareAnimalsCost}", "icons/gem")
                    .Hint("Make a place for one more room").OnClick(offers.IncreaseMaxRareAnimalNumber))
            .VisibleWhen(() => offers.RoomsLeft > 0))
        .CardWidth(480);
    }

    private static Line Balance(string icon, Func<int> amount) =>
        Stat(icon, Label(() => amount().Grouped()), 26).Pad(8, 4).Background(Theme.DarkWell);

    /// <summary>
    /// Pitch takes a fixed Room, so it is rebuilt from the slot's entry in pickRareAnimalInt, while
    /// the price is read through its own lambda. Slots count from 0 and names from 1: slot 0 is
    /// "Offer 1", with the button "Build offer 1".
    /// </summary>
    private static Line Offer(RoomOffers offers, int slot) =>
        Card(Row(
            Rebuilt(() => offers.pickRareAnimalInt[slot], _ => Pitch(offers.Offer(slot))).Grow(),
            Button("Build", offers.purchaseButtons[slot]).Pad(4, 4, 4, 2).Width(84)
                .Price(() => $" x {offers.Offer(slot).PurchaseCost.Grouped()}", "icons/fossil")
                .Named($"Build offer {slot + 1}").OnClick(() => offers.PurchaseRareAnimal(slot))))
        .Pad(8, 6, 10, 6).Named($"Offer {slot + 1}").VisibleWhen(() => offers.IsOffering(slot));

    private static Line Pitch(Room room) =>
        Row(
            Picture(room.Picture).Size(72),
            Column(
                Label(room.Name).Bold().OneLine(),
                Label(room.OfferText).Small().Toned(Tone.Highlight),
                RoomKit.TierTag(room).AlignLeft())
            .Gap(2).Grow());
}
