namespace Lullabun.App.Launch;

/// <summary>One command-line setting: its name, the word its value is shown by (none for a switch), its line of help,
/// and how it is read into the options (an error message, or null when the value is good).</summary>
internal sealed record LaunchSetting(string name, string? value, string help, Func<LaunchOptions, string, string?> apply)
{
    public bool takesValue => value is not null;
}
