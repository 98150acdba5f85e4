namespace Tallowmere.Scene.Screens;

/// <summary>Shows while the Innovation Center's night bonus is on.</summary>
internal static class NightChip
{
    public static Widget Build(Game game) =>
        Chip("icons/night", Label(game.rareAnimals.nightBadge)).VisibleWhen(() => game.rareAnimals.nightBadge.Active)
            .Named("Night bonus").Explains(game.toolTips.night);
}
