/*
 * Builds the modal consent card on top of TitleCard, binding its tick box and its Play button to
 * controls that settings owns. Shell finds Build by its mark and puts it in the frontmost layer,
 * and since TitleCard passes no close action, the card's own way on is Play, which runs GDPRAgree.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The first thing a player sees: what is kept about them, and a box to tick.</summary>
internal static class ConsentCard
{
    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget Build(Game game)
    {
        var (settings, pages) = (game.settings, game.services.Deployment);
        // The row of links goes only when both addresses are null. With one of them set the row
        // stays, and Link.To hides the button of the other.
        return TitleCard.Build(
            settings.GDPRPanel,
            Label("Welcome! Before the gates open, a word about your data.").Heading().Center(),
            Card(
                Point("icons/backup", "Your park, your settings and a small log are kept in a folder on this computer."),
                Point("icons/privacy", "This build sends nothing anywhere. It has no account and no tracking, and shows no adverts: the video gift comes without a video.")),
            Buttons(
                Link.To(game, "Privacy Policy", pages.PrivacyPage),
                Link.To(game, "Licence Agreement", pages.LicencePage))
            .VisibleWhen(() => (pages.PrivacyPage ?? pages.LicencePage) is not null),
            Card(Switch("I agree", settings.GDPRCheckMark)).Pad(10, 6),
            Button("Play", settings.GDPRPlayButton).OnClick(settings.GDPRAgree));
    }
}
