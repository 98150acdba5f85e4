/*
 * Joins one mystery to one game, and asks the game's earned achievements anew at each read, so the
 * picture changes without any update call.
 */
namespace Tallowmere;

/// <summary>One mystery in the achievements window.</summary>
public sealed class MysteryRow(Game game, Mystery mystery)
{
    public readonly ToolTip toolTip = new(game, seconds: 3, mystery.Clue);

    public Mystery Mystery => mystery;

    public bool IsRevealed => game.achievements.earned.Contains(mystery.Achievement);

    public string Picture => IsRevealed ? mystery.Achievement.Picture : Achievements.UnknownPicture;
}
