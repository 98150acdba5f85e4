namespace Tallowmere.Platform;

/// <summary>The addresses and keys of one installation. An address that is unset has no button.</summary>
public sealed record Deployment
{
    public Uri? StorePage { get; init; }

    public Uri? LicencePage { get; init; }

    public Uri? PrivacyPage { get; init; }

    public Uri? ForumPage { get; init; }

    public Uri? ChatPage { get; init; }

    public string AdAppKey { get; init; } = "";

    public string AttributionKey { get; init; } = "";

    public string StoreId { get; init; } = "7316648205";

    /// <param name="variable">Looks up an environment variable.</param>
    public static Deployment From(Func<string, string?> variable)
    {
        var deployment = new Deployment
        {
            StorePage = WebPage(variable("TALLOWMERE_STORE_URL")),
            LicencePage = WebPage(variable("TALLOWMERE_LICENCE_URL")),
            PrivacyPage = WebPage(variable("TALLOWMERE_PRIVACY_URL")),
            ForumPage = WebPage(variable("TALLOWMERE_FORUM_URL")),
            ChatPage = WebPage(variable("TALLOWMERE_CHAT_URL")),
            AdAppKey = variable("TALLOWMERE_AD_APP_KEY") ?? "",
            AttributionKey = variable("TALLOWMERE_ATTRIBUTION_KEY") ?? "",
        };
        return variable("TALLOWMERE_STORE_ID") is { Length: > 0 } id ? deployment with { StoreId = id } : deployment;
    }

    // Any other scheme would let a setting start a program or open a local file.
    private static Uri? WebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
