namespace Tallowmere.Scene.Screens;

/// <summary>
/// What the back key asks when there is nothing left for it to close. A second press leaves. While the game cannot read a
/// file of the park it saves nothing, and says so.
/// </summary>
internal static class LeaveCard
{
    [Screen]
    public static ModalCard Build(Game game) =>
        Modal(
            game.uiManager.leavePanel,
            Column(
                Row(Picture("icons/app").Size(48), Label(() => game.saveLoad.IsSaving
                        ? "Leave the park? It is saved."
                        : "Leave the park? It cannot be saved while its files cannot be read.").Bold().Grow()).Gap(12),
                Buttons(
                    Button("Stay").Style(Theme.Plain).OnClick(game.closeChain.Stay),
                    Button("Leave").Style(Theme.Red).OnClick(game.closeChain.Leave)))
            .Gap(14).Pad(16, 14).Background(Theme.Sheet),
            game.closeChain.Stay)
        .OnEscape(game.closeChain.Leave).CardWidth(360).Named("Leave question");
}
