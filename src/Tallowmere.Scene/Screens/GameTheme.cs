/*
 * Maps two of the game's enums to looks: a dino type to a portrait surface, and a rarity to a
 * colour.
 */
namespace Tallowmere.Scene.Screens;

/// <summary>The theme's colours and surfaces that know the game.</summary>
internal static class GameTheme
{
    /// <summary>
    /// Indexed by the numeric value of DinoType, so the order must follow the enum, and a type
    /// without an entry would throw in PortraitOf.
    /// </summary>
    private static readonly Skin[] PortraitsByType =
    [
        Theme.Portrait,
        Theme.Portrait with { Fill = 0xfffbdcae, LipColor = 0xffeab470 },
        Theme.Portrait with { Fill = 0xffb5e4f2, LipColor = 0xff6cbfe0 },
        Theme.Portrait with { Fill = 0xffe4e4fa, LipColor = 0xffbdb8e6 },
    ];

    public static Skin PortraitOf(DinoType type) => PortraitsByType[(int)type];

    /// <summary>
    /// Any other look falls through to dark wood instead of throwing.
    /// </summary>
    public static SKColor ColorOf(Look look) =>
        look switch { Look.Rare => Theme.DeepTeal, Look.Epic => Theme.Plum, Look.Legendary => Theme.Rust, _ => Theme.DarkWood };
}
