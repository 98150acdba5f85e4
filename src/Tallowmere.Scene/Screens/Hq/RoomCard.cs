/*
 * Shows the details of whichever room rooms.Shown holds, in a single dialog that serves them all.
 * Nearly everything is read through lambdas, so the card follows a change of Shown without being
 * built anew. The state of burstPanel alone decides whether it looks like a new room or a plain
 * detail view.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>One room up close. A room that has just been built gets a burst of rays.</summary>
internal static class RoomCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var rooms = game.rareAnimals;
        // TierTag fixes its text and colour from the room it is handed, so it goes through Rebuilt
        // with Shown as the key; a bare call would keep the first room's tier. The rays, the "New
        // room!" tag and the bright background must all follow burstPanel together. A room with a
        // MaxLevel of 1 has no upgrade to describe, so that fact is hidden.
        return game.Dialog(
            rooms.rareAnimalDetailPanel, null, Label(() => rooms.Shown.Name),
            Stack(
                new Burst().Size(230).Center().Margin(4).VisibleWhen(rooms.burstPanel).Named("Burst"),
                Picture(() => rooms.Shown.Picture).Size(150).Center().Margin(8),
                Tag(Label("New room!"), Theme.DeepTeal).AlignLeft().AlignTop().Margin(8)
                    .VisibleWhen(() => rooms.burstPanel.Active))
            .Background(() => rooms.burstPanel.Active ? Theme.Sunrise : Theme.DarkWell),
            Label(() => rooms.Shown.Description).Muted().Center().VisibleWhen(() => rooms.Shown.Description.Length > 0),
            Card(
                Row(
                    Label(rooms.detailBenefitText).Bold().Toned(Tone.Highlight).Grow(),
                    Rebuilt(() => rooms.Shown, RoomKit.TierTag)),
                Label("Closed for the day. It gets to work at 6PM.").Small().Muted()
                    .VisibleWhen(() => rooms.Shown.Number == Room.InnovationCenter && !rooms.nightBadge.Active),
                Divider(),
                Fact("Level", Label(() => $"{rooms.level[rooms.Shown.Number]}")),
                Fact("Max level", Label(() => $"{rooms.Shown.MaxLevel}")),
                Fact("Per upgrade", Label(() => rooms.Shown.PerUpgradeText)).VisibleWhen(() => rooms.Shown.MaxLevel > 1))
            .Gap(4).Named("Room facts"))
        .CardWidth(400);
    }
}
