namespace Tallowmere.Scene.Screens;

/// <summary>Marks a restored park whose clock was once set back.</summary>
internal static class CheaterChip
{
    public static Widget Build(Game game) =>
        Chip("icons/clock", Label("Time traveller!").Toned(Tone.Bad)).VisibleWhen(game.gameTime.cheaterText)
            .Named("Cheater notice").Hint("This park's clock was once set back. Click to dismiss.")
            .OnClick(game.gameTime.CheaterTextDeactivate);
}
