namespace Tallowmere.Scene.Screens;

/// <summary>The guide introduces herself and asks whether the player wants the tutorial.</summary>
internal static class WelcomeCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var tutorial = game.tutorial;
        return TitleCard.Build(
            tutorial.welcomePanel,
            Card(
                Row(
                    GuideBox.Face(Speaker.VevHappy, 112),
                    Column(
                        Label("Hi, I'm Vev!").Title(),
                        Label("I look after the animals. We have a field, some pocket money and big plans for a dinosaur zoo."))
                    .Gap(2).Grow())
                .Gap(12),
                Divider(),
                Label(tutorial.welcomeDisplay).Bold()),
            Buttons(
                Button("No").Style(Theme.Plain).OnClick(tutorial.StartGameNoTutorial),
                Button("Yes").OnClick(tutorial.StartTutorial)))
        .ClosesOnEscape().Named("Welcome").VisibleWhen(tutorial.welcomeAnswers).VisibleWhen(() => HasTheFloor(game));
    }

    /// <summary>Her answer to a No. It blocks nothing, so the player can start at once.</summary>
    public static Widget Reply(Game game)
    {
        var tutorial = game.tutorial;
        return new GuideDock(game, tutorial.welcomePanel, () => tutorial.welcomeDisplay.Value, fit =>
            GuideBox.Layout(Speaker.VevHappy.Says(tutorial.welcomeDisplay.Value), fit))
        { SendsTo = Landmark.Opening(game.uiManager.settingsPanel) }
        .VisibleWhen(() => tutorial.tutorialSkipped && !game.help.helpPanel.Active);
    }

    // Consent comes first, and so does any news about the save file.
    private static bool HasTheFloor(Game game) =>
        !game.settings.GDPRPanel.IsOpen && !game.closeChain.Panels.Any(panel => panel.IsOpen);
}
