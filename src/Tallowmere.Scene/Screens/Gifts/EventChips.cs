/*
 * Builds two park chips whose text, picture and visibility come from game.events through
 * delegates, so each follows the current event without being built again.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>What has happened in the park by chance.</summary>
internal static class EventChips
{
    /// <summary>
    /// The index randomAnimal is read inside the label's delegate, so one chip names whichever
    /// species it points at.
    /// </summary>
    public static Widget Outbreak(Game game) =>
        Chip("icons/disease", Label(() => $"{game.animal[game.events.randomAnimal].AnimalName} outbreak").Toned(Tone.Bad))
            .VisibleWhen(game.events.eventBoostText).Named("Outbreak chip").Explains(game.toolTips.zooEvent);

    public static Widget EscapedAnimal(Game game)
    {
        var events = game.events;
        return Chip(Picture(() => events.EscapedSpecies.Picture), Label(() => $"{events.EscapedSpecies.AnimalName} escaped!"))
            .VisibleWhen(() => events.escapeAnimalBool)
            .Named("Escaped animal chip").Marks(Landmark.EscapedAnimalChip).Hint("Catch it for a reward").OnClick(events.EscapeAnimalRewardPopUp);
    }
}
