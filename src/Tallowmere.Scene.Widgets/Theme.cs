namespace Tallowmere.Scene.Widgets;

/// <summary>Every colour and surface of the interface. The palette is the one the pictures are drawn in.</summary>
public static class Theme
{
    public const float SmallText = 13;
    public const float BodyText = 15;
    public const float HeadingText = 18;
    public const float TitleText = 22;
    public const float SmallestText = 12;

    /// <summary>The usual space between neighbours.</summary>
    public const float Gap = 8;

    /// <summary>A window narrower than this gives its whole width to the open panel.</summary>
    public const float NarrowWidth = 760;

    public const float ColumnWidth = 480;

    /// <summary>The least room in which the guide can stand beside a column or a card.</summary>
    public const float GuideStrip = 250;

    public static readonly SKColor Ink = 0xff3b2a20;
    public static readonly SKColor Cream = 0xfffff6e0;
    public static readonly SKColor Parchment = 0xfff5e6c4;
    public static readonly SKColor Sand = 0xffe8cf9a;
    public static readonly SKColor Leaf = 0xff5fa844;
    public static readonly SKColor Rust = 0xffb85c12;
    public static readonly SKColor Amber = 0xfff2a93b;
    public static readonly SKColor Clay = 0xffcf5b3f;
    public static readonly SKColor Teal = 0xff2f8f92;
    public static readonly SKColor DeepTeal = 0xff1f6168;
    public static readonly SKColor Wood = 0xffa9713f;
    public static readonly SKColor DarkWood = 0xff7a4c2a;
    public static readonly SKColor Plum = 0xff8a5fb0;
    public static readonly SKColor Lilac = 0xffbb97d9;
    public static readonly SKColor Grass = 0xff9ccf62;
    public static readonly SKColor Shade = Ink.WithAlpha(48);
    public static readonly SKColor Backdrop = 0xa0201810;
    public static readonly SKColor Silhouette = 0xff8a7458;

    // Buttons: green buys or agrees, amber improves, red sells or ends, teal leads on, plum spends gems.
    public static readonly Skin Green = Raised(0xff3a8327, 0xff285e1e, 0xff74bb50, dark: true);
    public static readonly Skin Gold = Raised(0xfff7b545, 0xffcf7f1f, 0xffffdf94, dark: false);
    public static readonly Skin Red = Raised(0xffc24d35, 0xff8c3423, 0xffec8d6b, dark: true);
    public static readonly Skin Blue = Raised(0xff267e83, 0xff1b5a61, 0xff63bdb8, dark: true);
    public static readonly Skin Purple = Raised(Plum, 0xff63408a, 0xffb28ed3, dark: true);
    public static readonly Skin Plain = Raised(Cream, 0xffdcbf86, SKColors.White, dark: false);
    public static readonly Skin Disabled = Raised(0xffddd2b9, 0xffc2b496, null, dark: false) with { Outline = 0xff94836a };

    /// <summary>A row or a box inside a panel.</summary>
    public static readonly Skin Card =
        new(Cream, 14) { Outline = DarkWood, OutlineWidth = 2, Lip = 3, LipColor = 0xffefdcb0, Shadow = 2 };

    /// <summary>A card that stands out from its neighbours: chosen, complete, or ready to claim.</summary>
    public static readonly Skin GoldCard = Card with { Fill = 0xffffe9ac, LipColor = 0xfff7cd70, Outline = 0xffa8620f };

    /// <summary>The look that a species wears.</summary>
    public static readonly Skin WornCard = Card with { Fill = 0xffdff2bc, LipColor = Grass, Outline = 0xff2f6a24 };

    /// <summary>A card for what is still locked.</summary>
    public static readonly Skin DimCard = Card with { Fill = 0xffeadab4, LipColor = 0xffdcc799, Outline = 0xff9c8058 };

    /// <summary>A hollow in a card, for a picture or a figure.</summary>
    public static readonly Skin Well = new(0x38c8923f, 10);

    public static readonly Skin DarkWell = new(0xff16494f, 12) { IsDark = true };

    /// <summary>The ground of a <see cref="Burst"/>, whose rays turn muddy on anything dark.</summary>
    public static readonly Skin Sunrise = new(0xffe8922f, 14) { OutlineWidth = 2 };

    /// <summary>The line around a <see cref="Vista"/>.</summary>
    public static readonly Skin Frame = new(Ink, 14) { OutlineWidth = 2 };

    /// <summary>The frame of a portrait.</summary>
    public static readonly Skin Portrait = new(0xffd6ebb0, 12) { OutlineWidth = 2, Lip = 3, LipColor = Grass };

    /// <summary>The body of a panel or of a dialog.</summary>
    public static readonly Skin Sheet = new(0xffeed9a9, 20) { OutlineWidth = 3, Shadow = 5 };

    /// <summary>A cream box that floats over the park.</summary>
    public static readonly Skin Bubble = Card with { Outline = Ink, OutlineWidth = 3, Radius = 16, Shadow = 4 };

    public static readonly Skin HostileBubble =
        Bubble with { Fill = 0xff4a1d1f, Outline = 0xffe2452f, LipColor = 0xff331214, IsDark = true };

    /// <summary>The frame of a speaker's face.</summary>
    public static readonly Skin Face = new(0xffb5e4f2, 14) { OutlineWidth = 3, Shadow = 4 };

    public static readonly Skin HostileFace = Face with { Fill = 0xff7d2a26, Outline = 0xffe2452f };

    public static readonly Skin AwardBanner = Bubble with { Fill = GoldCard.Fill, LipColor = GoldCard.LipColor };

    public static readonly Skin Header =
        new(0xff277b80, 17) { IsDark = true, FlatBottom = true, Lip = 4, LipColor = 0xff1b5a61 };

    public static readonly Skin Chip = new(Cream, 16) { OutlineWidth = 2, Shadow = 2 };
    public static readonly Skin GoldChip = Chip with { Fill = 0xffffd57a };
    public static readonly Skin Hint = new(Ink, 9) { IsDark = true, Outline = Sand, OutlineWidth = 1 };
    public static readonly Skin Field = new(SKColors.White, 10) { Outline = DarkWood, OutlineWidth = 2 };
    public static readonly Skin Track = new(0xff6b5440, 99) { OutlineWidth = 2, IsDark = true };

    // A collectible card: a coloured frame around a pale window.
    public static readonly Skin CommonFrame = Raised(0xff277b80, 0xff1b5a61, 0xff63bdb8, dark: true) with { Shadow = 2 };
    public static readonly Skin RareFrame = Raised(0xff7d51a6, 0xff593880, 0xffb28ed3, dark: true) with { Shadow = 2 };
    public static readonly Skin CommonWindow = new(0xffd5f0e6, 8) { Outline = Cream, OutlineWidth = 2 };
    public static readonly Skin RareWindow = new(0xffeedcfa, 8) { Outline = Amber, OutlineWidth = 2 };
    public static readonly Skin CardBack = Raised(DarkWood, 0xff5c3820, Wood, dark: true) with { Shadow = 2 };
    public static readonly Skin CardBackWindow = new(0xff6a4123, 8) { Outline = Wood, OutlineWidth = 2, IsDark = true };

    /// <summary>A place that waits for a card.</summary>
    public static readonly Skin Slot = Well with { Radius = 12, Fill = 0xffe2c88f, Outline = 0xffb89a62, OutlineWidth = 2 };

    /// <summary>One segment of a bar that counts in whole steps.</summary>
    public static readonly Skin Step = new(Sand, 4) { Outline = DarkWood, OutlineWidth = 1 };
    public static readonly Skin BuiltStep = Step with { Fill = Leaf };

    /// <summary>Over the whole window during a time warp.</summary>
    public static readonly Skin Warp = new(0xf6341f52, 0) { IsDark = true };

    public static readonly Skin TopBar = new(0xff277b80, 0) { IsDark = true, Lip = 3, LipColor = Ink, Shadow = 3 };
    public static readonly Skin BottomBar = new(Wood, 0) { IsDark = true, Shine = Ink, Lip = 3, LipColor = DarkWood };

    public static SKColor ColorOf(Tone tone, bool onDark) => (tone, onDark) switch
    {
        (Tone.Muted, false) => 0xff66503a,
        (Tone.Muted, true) => 0xffcfe6dc,
        (Tone.Good, false) => 0xff27661c,
        (Tone.Good, true) => 0xffbdf08a,
        (Tone.Bad, false) => 0xffa6301b,
        (Tone.Bad, true) => 0xffffb199,
        (Tone.Highlight, false) => 0xff964a00,
        (Tone.Highlight, true) => 0xffffd57a,
        (Tone.Special, false) => 0xff73429f,
        (Tone.Special, true) => 0xffe2c6fa,
        (_, false) => Ink,
        (_, true) => 0xfffffcf2,
    };

    /// <summary>The colour <paramref name="share"/> of the way from one to another.</summary>
    public static SKColor Mix(SKColor from, SKColor to, float share)
    {
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), from.Alpha);

        byte Channel(byte start, byte end) => (byte)float.Lerp(start, end, share);
    }

    private static Skin Raised(SKColor face, SKColor lip, SKColor? shine, bool dark) =>
        new(face, 12) { OutlineWidth = 2, Lip = 4, LipColor = lip, Shine = shine, IsDark = dark };
}
