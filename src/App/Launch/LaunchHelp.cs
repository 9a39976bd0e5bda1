/*
 * Joins the option lines built by LaunchOptionsParser with the scene names held by SceneCatalog
 * and SampleScenes, so the help follows those tables and only the environment note is worded here.
 */
using System.Text;
using Lullabun.Samples;

namespace Lullabun.App.Launch;

/// <summary>What --help prints: the settings, the scenes --scene can start, the environment and what the game needs.</summary>
internal static class LaunchHelp
{
    public static string Text()
    {
        var text = new StringBuilder(LaunchOptionsParser.Usage);
        text.Append("\nScenes for --scene (the default is ").Append(SceneCatalog.DefaultScene).Append(", the boot):\n");
        Wrapped(text, "  the game: ", SceneCatalog.GameSceneNames());
        text.Append("  engine samples:\n");
        foreach (var (name, about, _) in SampleScenes.All()) text.Append("    ").Append(name.PadRight(22)).Append(about).Append('\n');
        // The literal opens with an empty line, which sets the note apart from the samples, and
        // ends without a newline because the caller prints the text with WriteLine.
        text.Append("""

            Environment: LULLABUN_DATA_DIR does what --data-dir does, LULLABUN_PICTURES_DIR what --pictures-dir does.
            The window needs a display (an X server). Without one, run the game under a virtual screen: xvfb-run -a lullabun
            (--bench needs no display.)
            """);
        return text.ToString();
    }

    /// <summary>Appends the names after the lead, comma separated, in lines of at most 110 characters.</summary>
    private static void Wrapped(StringBuilder text, string lead, IEnumerable<string> names)
    {
        var line = new StringBuilder(lead);
        var first = true;
        foreach (var name in names)
        {
            // The 2 counts the comma and space. The first name on a line is taken whatever its
            // length, so a long name never leaves a line holding only the indent.
            if (!first && line.Length + name.Length + 2 > 110)
            {
                text.Append(line.Append(',')).Append('\n');
                line.Clear().Append(' ', lead.Length);
                first = true;
            }
            if (!first) line.Append(", ");
            line.Append(name);
            first = false;
        }
        text.Append(line).Append('\n');
    }
}
