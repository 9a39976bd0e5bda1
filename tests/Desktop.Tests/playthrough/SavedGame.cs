using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lullabun.Desktop.Tests.Playthrough;

/// <summary>The game's save, prefs.json, read as the checks need it: one JSON object from key to integer or string.</summary>
public sealed class SavedGame
{
    private readonly JsonObject values;

    private SavedGame(JsonObject values) => this.values = values;

    public static SavedGame Read(PlayFolder play) =>
        new(JsonNode.Parse(File.ReadAllText(play.prefs)) as JsonObject ?? throw new InvalidDataException("prefs.json is not an object"));

    /// <summary>An integer entry, 0 when it is not saved (as the game reads it).</summary>
    public int Int(string key) => values.TryGetPropertyValue(key, out var v) && v is JsonValue n && n.TryGetValue(out int i) ? i : 0;

    public string? Text(string key) => values.TryGetPropertyValue(key, out var v) && v is JsonValue s && s.TryGetValue(out string? t) ? t : null;

    public bool Has(string key) => values.ContainsKey(key);

    public IEnumerable<string> keys => values.Select(p => p.Key);

    public string Raw(string key) => values.TryGetPropertyValue(key, out var v) && v is not null ? v.ToJsonString() : "(none)";

    /// <summary>Writes the save back in the game's own form.</summary>
    public void Write(PlayFolder play, string key, int value)
    {
        values[key] = value;
        var temporary = play.prefs + ".tmp";
        File.WriteAllText(temporary, values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, play.prefs, overwrite: true);
    }
}
