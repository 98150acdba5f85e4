/*
 * Writes each event as one information entry, with its parameters turned into key=value text.
 */
namespace Tallowmere.Desktop.Clients;

/// <summary>Analytics events go to the log and no further.</summary>
internal sealed class LoggedAnalytics(ILogger log) : IAnalytics
{
    public void Send(string name, IReadOnlyDictionary<string, object> parameters) =>
        log.LogInformation("Event {Name} {Parameters}", name, parameters.Select(Describe));

    /// <summary>
    /// Invariant formatting keeps 1.5 as "key=1.5" under a locale with decimal commas.
    /// </summary>
    private static string Describe(KeyValuePair<string, object> parameter) =>
        FormattableString.Invariant($"{parameter.Key}={parameter.Value}");
}
