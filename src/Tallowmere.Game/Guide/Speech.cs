namespace Tallowmere;

/// <summary>Who is talking. A hostile speaker gets a hostile frame.</summary>
public sealed record Speaker(string Name, string Portrait, bool IsHostile = false)
{
    public static readonly Speaker VevNormal = new("Vev", "characters/vev-normal");
    public static readonly Speaker VevHappy = new("Vev", "characters/vev-happy");
    public static readonly Speaker VevFrustrated = new("Vev", "characters/vev-frustrated");
    public static readonly Speaker VevCaged = new("Vev", "characters/vev-caged");
    public static readonly Speaker RuziRavivoGood = new("RuziRavivo 3000", "characters/ruziravivo-good");
    public static readonly Speaker RuziRavivoBad = new("RuziRavivo 4000", "characters/ruziravivo-bad", IsHostile: true);
    public static readonly Speaker Cthulhu = new("Cthulhu", "characters/dezuv-1");

    public Speech Says(string text) => new(this, text);

    /// <summary>The same in the small frame.</summary>
    public Speech Remarks(string text) => new(this, text) { IsSmall = true };
}

/// <summary>What the guide's panel shows at one moment.</summary>
public sealed record Speech(Speaker Speaker, string Text)
{
    public bool IsSmall { get; init; }

    /// <summary>A picture of what is being talked about.</summary>
    public string? Illustration { get; init; }

    public IReadOnlyList<Answer> Answers { get; init; } = [];

    /// <summary>The control that the words send the player to.</summary>
    public Landmark? Names { get; init; }

    public Speech Naming(Landmark control) => this with { Names = control };
}

/// <summary>A button under a speech.</summary>
public sealed record Answer(string Caption, string? Picture = null)
{
    public static readonly Answer Ok = new("OK"), Yes = new("Yes"), No = new("No");
}
