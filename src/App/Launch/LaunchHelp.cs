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
        text.Append("  the game: ").Append(string.Join(", ", SceneCatalog.GameSceneNames())).Append('\n');
        text.Append("  engine samples:\n");
        foreach (var (name, about, _) in SampleScenes.All()) text.Append("    ").Append(name.PadRight(22)).Append(about).Append('\n');
        text.Append("""

            Environment: LULLABUN_DATA_DIR does what --data-dir does, LULLABUN_PICTURES_DIR what --pictures-dir does.
            The window needs a display (an X server). Without one, run the game under a virtual screen: xvfb-run -a lullabun
            (--bench needs no display.)
            """);
        return text.ToString();
    }
}
