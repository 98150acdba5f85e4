namespace Tallowmere.Platform;

/// <summary>What a colour means. The theme decides what it looks like.</summary>
public enum Tone
{
    Normal,
    Muted,
    Good,
    Bad,
    Highlight,
    Special,
}
