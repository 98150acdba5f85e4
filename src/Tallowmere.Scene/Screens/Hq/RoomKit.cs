namespace Tallowmere.Scene.Screens;

/// <summary>The pieces that the HQ's screens share.</summary>
internal static class RoomKit
{
    private static readonly SKColor[] TierColors = [Theme.DeepTeal, Theme.Plum, Theme.Rust];

    public static Label TierTag(Room room) => Tag(Label(room.TierText), TierColors[room.Tier - 1]);

    /// <summary>How many rooms are built and how many may be, in red once there is no place left.</summary>
    public static Line Places(RoomOffers offers) =>
        Column(Figure(offers, () => offers.OwnedText), Figure(offers, () => offers.MaxText)).Gap(-2).Named("Places");

    private static Label Figure(RoomOffers offers, Func<string> text) =>
        Label(text).Bold().Toned(() => offers.IsAtCap ? Tone.Bad : Tone.Normal);
}
