using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallowmere.Platform;

/// <summary>A few named values kept as one flat JSON object. A damaged file gives the defaults.</summary>
public sealed class StoredSettings(IDataFolder files, ILogger log)
{
    public const string FileName = "prefs.json";
    private const int MaxBytes = 64 * 1024;

    private readonly JsonObject values = Read(files, log);

    public string? GetString(string key) => values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public int GetInt(string key, int fallback) =>
        values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    /// <returns>0 unless it is a positive, finite number.</returns>
    public double GetAmount(string key) =>
        values[key] is JsonValue value && value.TryGetValue(out double amount) && double.IsFinite(amount)
            ? Math.Max(0, amount)
            : 0;

    /// <summary>Writes them together. They hold for this run even when they cannot be written.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void Set(params ReadOnlySpan<(string Key, JsonNode Value)> settings)
    {
        foreach (var (key, value) in settings)
            values[key] = value;
        files.Write(FileName, System.Text.Encoding.UTF8.GetBytes(values.ToJsonString()));
    }

    private static JsonObject Read(IDataFolder files, ILogger log)
    {
        try
        {
            if (!files.Exists(FileName))
                return [];

            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var stored = JsonNode.Parse(files.Read(FileName, MaxBytes), documentOptions: options) as JsonObject ?? [];

            // Texts are decoded lazily; a broken one has to fail here, not in the middle of a save.
            stored.ToJsonString();
            return stored;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or ArgumentException)
        {
            log.LogWarning("The stored settings are unreadable, using the defaults: {Reason}", error.Message);
            return [];
        }
    }
}
