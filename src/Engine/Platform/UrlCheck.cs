namespace Lullabun.Engine;

/// <summary>Decides whether a string is a web address safe to hand to the system's link opener.</summary>
internal static class UrlCheck
{
    // None of these may stand unescaped in a well-formed address, and each means something to a shell.
    private const string Forbidden = " \t\r\n\"'`<>\\^{}|";

    public static bool IsOpenable(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrEmpty(url) || url.Length > 2048) return false;
        foreach (var c in url)
            if (c < 0x21 || c == 0x7f || Forbidden.Contains(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host) || !url.StartsWith(parsed.Scheme + "://", StringComparison.OrdinalIgnoreCase)) return false;
        address = parsed;
        return true;
    }

    /// <summary>The string with control characters shown as escapes, so that a log line cannot be forged.</summary>
    public static string Printable(string? url)
    {
        if (url is null) return "";
        var text = url.Length > 200 ? url[..200] + "..." : url;
        var builder = new System.Text.StringBuilder(text.Length);
        foreach (var c in text) builder.Append(c < 0x20 || c == 0x7f ? $"\\x{(int)c:x2}" : c.ToString());
        return builder.ToString();
    }
}
