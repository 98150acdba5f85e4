/*
 * Builds the side panel of settings: switches, buttons that open other panels, links to web pages,
 * and a footer with the version and the code field. It stores nothing itself. Each switch reads
 * its state from the object that owns it and passes the click back to that object, and the buttons
 * leave opening to the UI manager or to the owner of the panel.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The switches, the ways to the help and the backup, and the version, behind which the code field hides.</summary>
internal static class SettingsPanel
{
    [Screen]
    public static Widget Build(Game game) =>
        game.SidePanel(
            game.uiManager.settingsPanel, "icons/settings", "Settings",
            Scroll(Column(Switches(game), Pages(game), Links(game)).Gap(10)).Pad(12),
            Footer(Version(game)));

    /// <summary>
    /// A switch never changes its own state: it shows what the first delegate returns, and the
    /// click handler makes the change. Sound, Music and Comments are kept as negatives and turned
    /// round here, so Mute being true shows as off.
    /// </summary>
    private static Line Switches(Game game)
    {
        var (audio, help, reminders, settings) = (game.audioUnit, game.help, game.notifications, game.settings);
        return Card(
            Switch("Sound", () => !audio.audioSource.Mute, "icons/sound").OnClick(audio.SoundMute),
            Divider(),
            Switch("Music", () => !audio.musicSource.Mute, "icons/music").OnClick(audio.MusicMute),
            Divider(),
            Switch("Comments", () => !help.disableComments, "icons/comments").OnClick(help.DisableComments),
            Note("Vev's tips, jokes and questions"),
            Divider(),
            Switch("Notifications", () => reminders.notificationsBool, "icons/bell")
                .OnClick(reminders.NotificationsToggleFunction),
            Note("Reminders while the game is minimised"),
            Divider(),
            Switch("Battery Saver", () => settings.batterySaver, "icons/battery").OnClick(settings.ChangeFrameRate),
            Note("Dinos stand still, but breed just as fast"))
        .Gap(4).Pad(10, 8);
    }

    /// <summary>
    /// The negative margin draws the note up to the switch it explains, against the gap of the
    /// column, so that it does not look like a row of its own.
    /// </summary>
    private static Label Note(string text) => Label(text).Small().Muted().Margin(42, -10, 0, 2);

    /// <summary>
    /// Backup and Games Service go through openers of their own instead of PlainPanelOpen. Keep
    /// those calls, so that whatever their owners do on opening still happens.
    /// </summary>
    private static Flow Pages(Game game)
    {
        var ui = game.uiManager;
        return Grid(
            160,
            Page("Help", "icons/help", () => ui.PlainPanelOpen(ui.settingsHelpPanel)),
            Page("Backup", "icons/backup", game.saveLoad.RestoreSavePanelOpen),
            Page("Credits", "icons/credits", () => ui.PlainPanelOpen(ui.creditsPanel)),
            Page("Change Log", "icons/change-log", () => ui.PlainPanelOpen(ui.changeLogPanel)),
            Page("Games Service", "icons/account", game.onlineServices.GamesServicePanelOpen).VisibleWhen(IsDevelopment),
            Page("Developer", "icons/developer", () => ui.PlainPanelOpen(ui.developerPanel)).VisibleWhen(IsDevelopment));

        // Asked again whenever visibility is worked out, not just once at building. It hides the
        // two buttons only; Shell builds their screens all the same.
        bool IsDevelopment() => game.services.Development;
    }

    private static PushButton Page(string caption, string icon, Action open) =>
        Button(caption).Icon(icon, 28).Style(Theme.Blue).MinHeight(46).OnClick(open);

    /// <summary>
    /// Pages without an address need no check here, because Link.To hides their buttons.
    /// </summary>
    private static Flow Links(Game game)
    {
        var pages = game.services.Deployment;
        return Grid(
            160,
            Link.To(game, "Forum", pages.ForumPage),
            Link.To(game, "Chat", pages.ChatPage),
            Link.To(game, "Privacy Policy", pages.PrivacyPage),
            Link.To(game, "Licence Agreement", pages.LicencePage));
    }

    /// <summary>
    /// The version text doubles as a button: clicks on it go to VersionClicked. The field is bound
    /// to codes.inputField, and its showing or hiding is left to the code field's owner. Submitting
    /// runs InputFieldCheck.
    /// </summary>
    private static Line Version(Game game)
    {
        var codes = game.codeField;
        return Row(
            Picture("icons/app").Size(28),
            Label("Tallowmere").Bold(),
            Label(game.settings.SettingsVersionNumberText).Muted().Pad(0, 6).Named("Version").OnClick(codes.VersionClicked),
            Spacer(),
            Field(codes.inputField, "Enter a code").OnSubmit(codes.InputFieldCheck).Width(150));
    }
}
