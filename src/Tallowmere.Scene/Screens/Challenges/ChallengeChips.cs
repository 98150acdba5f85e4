namespace Tallowmere.Scene.Screens;

/// <summary>The chips of a challenge that is on offer, running or finished. At most one of them shows.</summary>
internal static class ChallengeChips
{
    public static IEnumerable<Widget> Build(Game game)
    {
        var challenge = game.challenge;
        return
        [
            Chip("icons/challenge", Label("Challenge ready!")).Background(Theme.GoldChip)
                .Clickable(challenge.challengeStartUpperButtonObject).OnClick(challenge.ChallengeStartPanelOpen),
            Chip("icons/challenge", Label(() => $"Challenge {challenge.TimeText}")).Named("Challenge clock")
                .VisibleWhen(() => challenge.challengeActiveBool).OnClick(challenge.ChallengeProgressPanelOpen),
            Chip("icons/badge", Label("Challenge complete!")).Background(Theme.GoldChip)
                .VisibleWhen(() => challenge.challengeRewardReady).OnClick(challenge.ChallengeProgressPanelOpen),
        ];
    }
}
