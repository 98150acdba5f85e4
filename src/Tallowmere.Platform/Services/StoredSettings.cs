using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tallowmere.Platform;

/// <summary>
/// A few named values kept as one flat JSON object. A damaged file gives the defaults; one that cannot be read at all gives
/// them too, but may hold good values, so it is never written.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "prefs.json";
    private const int MaxBytes = 64 * 1024;

    private readonly IDataFolder files;
    private readonly ILogger log;
    private readonly JsonObject values;

    public StoredSettings(IDataFolder files, ILogger log)
    {
        (this.files, this.log) = (files, log);
        values = Read();
    }

    /// <summary>Why the file could not be read, when that was not for its content.</summary>
    public string? Unreadable { get; private set; }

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
        if (Unreadable is not null)
            throw new IOException($"{FileName} could not be read, so nothing is written over it.");
        files.Write(FileName, System.Text.Encoding.UTF8.GetBytes(values.ToJsonString()));
    }

    /// <exception cref="ArgumentException">An object has a key twice.</exception>
    private static void Open(JsonNode? node)
    {
        if (node is JsonObject members)
        {
            foreach (var (_, value) in members)
                Open(value);
        }
        else if (node is JsonArray items)
        {
            foreach (var item in items)
                Open(item);
        }
    }

    private JsonObject Read()
    {
        try
        {
            if (!files.Exists(FileName))
                return [];

            // The parser's own check for a key given twice seeds its hash from the system's cryptography library, which
            // then stays mapped for the rest of the run; opening every object finds such a key as well.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = true };
            var stored = JsonNode.Parse(files.Read(FileName, MaxBytes), documentOptions: options) as JsonObject ?? [];

            // Objects and texts are decoded lazily; a broken one has to fail here, not in the middle of a save.
            Open(stored);
            stored.ToJsonString();
            return stored;
        }
        catch (IOException error) when (error is not (FileNotFoundException or DirectoryNotFoundException))
        {
            log.LogWarning("The stored settings cannot be read, using the defaults: {Reason}", error.Message);
            Unreadable = error.Message;
            return [];
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or ArgumentException
            or InvalidDataException)
        {
            log.LogWarning("The stored settings are unreadable, using the defaults: {Reason}", error.Message);
            return [];
        }
    }
}
