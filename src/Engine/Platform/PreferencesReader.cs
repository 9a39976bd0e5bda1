using System.Text;
using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>
/// Reads a saved preferences file as forgivingly as it safely can: a byte-order mark is skipped, a bad character
/// inside a text becomes U+FFFD, and values of a kind the store does not hold are left out and named, while every
/// other value is kept. Only a file that cannot be read as a whole is refused, with the reason.
/// </summary>
internal static class PreferencesReader
{
    /// <summary>No save of this game comes near this; a bigger file is damage, not progress.</summary>
    public const long MaxFileBytes = 16L << 20;

    private static readonly UTF8Encoding Strict = new(false, true);
    private static readonly UTF8Encoding Lenient = new(false, false);

    public static bool TryRead(string path, SortedDictionary<string, object> into, List<string> notes, out string problem)
    {
        into.Clear();
        notes.Clear();
        problem = "";
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                problem = $"it is {length} bytes, more than the {MaxFileBytes} a save may be";
                return false;
            }
            var text = Decode(File.ReadAllBytes(path), notes);
            var repaired = SafeText.JsonWithoutLoneSurrogateEscapes(text);
            if (!ReferenceEquals(repaired, text)) notes.Add("it holds escapes of half characters; they were replaced");
            using var doc = JsonDocument.Parse(repaired);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the top level is {Describe(doc.RootElement.ValueKind)}, not an object";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var value = p.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.String:
                        into[p.Name] = value.GetString()!;
                        break;
                    case JsonValueKind.Number when value.TryGetInt32(out var i):
                        into[p.Name] = i;
                        break;
                    case JsonValueKind.Number when value.TryGetDouble(out var d) && float.IsFinite((float)d):
                        into[p.Name] = (float)d;
                        break;
                    case JsonValueKind.Number:
                        into.Remove(p.Name);
                        notes.Add($"the value of '{Cut(p.Name)}' is a number too large to keep; it was left out");
                        break;
                    default:
                        into.Remove(p.Name);
                        notes.Add($"the value of '{Cut(p.Name)}' is {Describe(value.ValueKind)}, not a number or a text; it was left out");
                        break;
                }
            }
            return true;
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the caller keeps the file aside and carries on: a save is never lost to a reader's fault.
            into.Clear();
            problem = e is JsonException or IOException or UnauthorizedAccessException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }

    private static string Decode(byte[] bytes, List<string> notes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        try
        {
            return Strict.GetString(span);
        }
        catch (DecoderFallbackException)
        {
            notes.Add("it holds bytes that are not UTF-8 text; they were replaced");
            return Lenient.GetString(span);
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        _ => "nothing",
    };

    private static string Cut(string key) => key.Length <= 80 ? key : key[..80] + "...";
}
