using System.Text.Json;

namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>
/// Reads a remote-configuration document: one JSON object whose members are the keys. A string member is the key's
/// value as it stands; any other member (an array, say) is taken as its JSON text, so a list can be written out plainly.
/// </summary>
public static class RemoteConfigDocument
{
    /// <summary>The keys and values, or null with the reason when the text is not such an object.</summary>
    public static Dictionary<string, string>? Parse(string text, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the document is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of keys";
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : member.Value.GetRawText();
            return values;
        }
        catch (JsonException e)
        {
            problem = "the document is not JSON: " + e.Message;
            return null;
        }
    }
}
