namespace Tallowmere.Scene.Screens;

/// <summary>The pop-up of an award or a zoo event. A click anywhere on it puts it away.</summary>
internal static class AwardBanner
{
    public static Widget Build(Game game)
    {
        var popUp = game.awardPopUp;
        var banner = Row(
            Picture(popUp.achievementImage).Size(64),
            Column(
                Label(popUp.achievementTitleDisplay).Small().Bold().OneLine().Toned(Tone.Highlight),
                Label(popUp.achievementDescriptionDisplay).Bold())
            .Gap(0).Grow(),
            Picture("glyphs/close").Size(12).AlignTop().Margin(0, 5, 0, 0))
        .Pad(10, 6, 12, 6).Background(Theme.AwardBanner).Named("Award pop-up").OnClick(popUp.AchievementDisplayStopBegin);

        // The margin on the right keeps it off the ✕ of a panel that fills a narrow window.
        return new BesideColumn(
            new SlidingCard(popUp.achievementDisplayPanel, banner, Side.Above)
                .Width(350).Center().AlignTop().Margin(6, 66, 58, 0));
    }
}
