/*
 * Builds the dialog that shows the gems of a reward and lets the player claim them. The amount
 * comes from a display that achievements owns, while the two lines below it are fixed text and
 * must be changed by hand along with the reward rules. Claiming is left wholly to
 * AchievementRewardClaim.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The gems that ten achievements pay.</summary>
internal static class RewardCard
{
    [Screen]
    public static Widget Build(Game game)
    {
        var achievements = game.achievements;
        return game.Dialog(
            achievements.achievementRewardPanel, "icons/awards", "Reward",
            Card(
                Row(
                    Stack(Picture("icons/burst"), Picture("icons/gem").Margin(30)).Size(132),
                    Label(achievements.achievementRewardPopupTextDisplay).FontSize(36).Bold().OneLine().Toned(Tone.Special))
                .Gap(0).Justify(Align.Center).Named("Reward gems"),
                Label("Ten more achievements in the cabinet!").Bold().Center(),
                Label("Each reward pays one gem more, up to ten.").Small().Muted().Center())
            .Gap(4),
            Button("Claim").Style(Theme.Gold).Named("Claim reward").OnClick(achievements.AchievementRewardClaim))
        .CardWidth(380);
    }
}
