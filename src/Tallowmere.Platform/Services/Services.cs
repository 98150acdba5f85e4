namespace Tallowmere.Platform;

/// <summary>Everything a game takes from the world outside it.</summary>
public sealed record Services
{
    /// <summary>Its timestamps count the machine's sleep too, and go on from one run of the game to the next.</summary>
    public required TimeProvider Clock { get; init; }

    /// <summary>Names the machine's present run, within which the clock's timestamps can be compared. Null if unknown.</summary>
    public string? Boot { get; init; }

    /// <summary>The source of every draw that matters. Decoration never touches it.</summary>
    public required Random Random { get; init; }

    public required ILogger Log { get; init; }

    /// <summary>Told of an exception that ended a handler or a routine.</summary>
    public required Action<Exception> OnError { get; init; }

    public required IDataFolder Files { get; init; }

    public required INotificationClient Notifications { get; init; }

    public required ILinkOpener Links { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IAdClient Ads { get; init; }

    public required IOfferWallClient OfferWall { get; init; }

    public required IBackendClient Backend { get; init; }

    public required IAttributionClient Attribution { get; init; }

    public required IGamesServiceClient GamesService { get; init; }

    public required Deployment Deployment { get; init; }

    public required string DeviceId { get; init; }

    public required string Version { get; init; }

    /// <summary>Started with <c>--dev</c>.</summary>
    public bool Development { get; init; }
}
