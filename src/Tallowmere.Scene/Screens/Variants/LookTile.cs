/*
 * Builds the tile for one look, which serves whichever species the detail panel is showing.
 * Picture, label, background and visibility ask for detail.Herd again each time, mostly through
 * IsWorn and IsLocked. A click passes the look to SwitchSpecies whether it is locked or not, so
 * that method decides between wearing and offering.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>One look of the species shown. A click wears it, or offers it when it is locked.</summary>
internal static class LookTile
{
    public static Widget Build(Game game, Look look)
    {
        var (detail, species) = (game.speciesDetail, game.species);
        // The worn state is tested before the locked one when the background is chosen. The base
        // look is shown for every species, and any other only if the species has it among its
        // Variants.
        return Card(
            Stack(
                Picture(() => detail.Herd.definition.PictureOf(look)).Animated(IsWorn).Height(66),
                Picture("icons/lock").Size(22).AlignRight().AlignTop().VisibleWhen(IsLocked)),
            Rarity(look).Center(),
            Row(
                Stat("icons/gem", Label(Species.UnlockCost(look).Plain()).Small(), 17).VisibleWhen(IsLocked),
                Label(() => IsWorn() ? "Wearing" : "Wear").Small().Bold().Toned(() => IsWorn() ? Tone.Good : Tone.Normal)
                    .VisibleWhen(() => !IsLocked()))
            .Justify(Align.Center))
        .Gap(2).Pad(5, 5, 5, 3).Background(() => IsWorn() ? Theme.WornCard : IsLocked() ? Theme.DimCard : Theme.Plain)
        .VisibleWhen(() => look == Look.Base || detail.Herd.definition.Variants.Contains(look))
        .Named($"{look} look").Marks(Landmark.Wearing(look)).OnClick(() => detail.SwitchSpecies(look));

        // Do not keep the herd in a variable outside: the tile would stay tied to the species
        // shown when it was built.
        bool IsWorn() => species.Worn(detail.Herd) == look;

        bool IsLocked() => !species.IsUnlocked(detail.Herd, look);
    }

    /// <summary>The look's rank, and how much faster it makes the species mate.</summary>
    public static Label Rarity(Look look) =>
        Tag(Label(look == Look.Base ? "Original" : $"{look} ×{Species.Bonus(look).Plain()}"), GameTheme.ColorOf(look));
}
