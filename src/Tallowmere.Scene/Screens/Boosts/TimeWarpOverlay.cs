/*
 * Hands timeWarpObject to a Fading along with what it shows; the picture's margin of 60 leaves it
 * 180 of the 300 square, with the burst showing around it.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>Fades in over the whole window while an hour goes by.</summary>
internal static class TimeWarpOverlay
{
    [Screen(ScreenLayer.OverTheGuide)]
    public static Widget Build(Game game) =>
        new Fading(
            game.boosts.timeWarpObject,
            Column(
                Stack(Picture("icons/burst").Tinted(Theme.Lilac), Picture("boosts/time-warp").Margin(60)).Size(300),
                Label("Time Warp").FontSize(36).Bold(),
                Label(game.boosts.timeWarpText).Title().Toned(Tone.Highlight))
            .Gap(4).Items(Align.Center).Justify(Align.Center).Background(Theme.Warp))
        .Named("Time warp overlay");
}
