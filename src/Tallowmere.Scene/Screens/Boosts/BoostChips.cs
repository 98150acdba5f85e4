/*
 * Builds both chips up front and lets each timer's boostDisplay show or hide its own, so a boost
 * that starts or ends needs no new widgets.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The two boosts that last, while they run.</summary>
internal static class BoostChips
{
    public static IEnumerable<Widget> Build(Game game)
    {
        var boosts = game.boosts;
        return
        [
            Running(Picture("boosts/visitors"), boosts.visitorBoost, "visitors")
                .Named("Visitor boost chip").Explains(game.toolTips.visitorBoost),
            Running(Picture(() => game.species.Picture(boosts.AnimalToBoost)), boosts.animalBoost, "births")
                .Named("Birth rate boost chip").Explains(game.toolTips.birthRateBoost),
        ];
    }

    /// <summary>
    /// The words and the clock are put together inside a function, as "{boostDisplay} {what} ·
    /// {clock}", so the chip follows the timer.
    /// </summary>
    private static Line Running(Picture picture, BoostTimer timer, string what) =>
        Chip(picture, Label(() => $"{timer.boostDisplay.Value} {what} · {timer.TimeLeft.Clock()}"))
            .VisibleWhen(timer.boostDisplay);
}
