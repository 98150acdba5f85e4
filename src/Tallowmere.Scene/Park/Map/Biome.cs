namespace Tallowmere.Scene.Park;

/// <summary>What a stretch of land looks like. Pictures are named as under <c>park/</c>.</summary>
internal sealed record Biome
{
    /// <summary>The zone it is the land of; none for the lawn.</summary>
    public string? ZoneName { get; init; }

    /// <summary>Where a zone's statue and its signboard stand.</summary>
    public SKPoint Statue { get; init; }

    public SKPoint Signboard { get; init; }

    public required SKPath Region { get; init; }

    public required SKColor Ground { get; init; }

    /// <summary>The colour of the marks on the ground; its patches lie between the two.</summary>
    public required SKColor Shade { get; init; }

    /// <summary>What is scribbled on the ground, as SVG path data.</summary>
    public string Mark { get; init; } = "M-7 0l-3-6M0 0v-9M7 0l3-6";

    /// <summary>The floor of its enclosures.</summary>
    public SKColor Floor { get; init; }

    public SKColor Shore { get; init; } = 0xfff3dfa8;

    public SKColor Water { get; init; } = ParkMap.FreshWater;

    public SKColor Fence { get; init; } = 0xffcf9a62;

    public SKRect[] Ponds { get; init; } = [];

    /// <summary>What floats on its ponds.</summary>
    public string Afloat { get; init; } = "lily";

    public string Crag { get; init; } = "crag";

    public string Thicket { get; init; } = "thicket";

    /// <summary>How far apart its trees stand.</summary>
    public required float TreeSpacing { get; init; }

    /// <summary>Listing one twice makes it twice as common.</summary>
    public required (string Name, float Size)[] Trees { get; init; }

    public required (string Name, float Size)[] Undergrowth { get; init; }
}
