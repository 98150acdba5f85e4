/*
 * Shows one crate for each entry of boosts.donations, in a dialog that its button closes. "Four
 * enclosures" is fixed text, so it holds only while there are four donations.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What a donation has brought.</summary>
internal static class DonationCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var panel = game.boosts.animalDonationPanel;
        return game.Dialog(
            panel, "boosts/donation", "Dino Donation",
            Label("The crates are in, and four enclosures are full!").Bold().Center(),
            Grid(150, game.boosts.donations.Select(donation => Crate(game, donation))).Named("Donated herds"),
            Button("Thank You!").OnClick(game.Closing(panel)))
        .CardWidth(420);
    }

    /// <summary>
    /// Species is looked up inside functions, so the same crate can show another species after a
    /// later donation.
    /// </summary>
    private static Line Crate(Game game, Donation donation) =>
        Card(
            Picture(() => game.species.Picture(game.animal[donation.Species])).Animated().Size(96).Center(),
            Label(() => game.animal[donation.Species].AnimalName).Bold().OneLine().Center(),
            Label(donation.CountDisplay).Heading().OneLine().Toned(Tone.Good).Center())
        .Gap(0).Pad(8, 6);
}
