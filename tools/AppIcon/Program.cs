/*
 * Sets up the engine and its desktop backends, then hands a fresh painter to the icon code and
 * encodes the result. It exits with 1 and writes no file when no PNG comes back, and with 0 once
 * the file is written.
 */
using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Tools.AppIcon;

// Paints the game's launcher icon and writes it as a PNG file: data/icon/lullabun.png, or the path given.
var output = args.Length > 0 ? args[0] : Path.Combine(FindDataFolder(), "icon", "lullabun.png");
// A bare file name has an empty folder part, which CreateDirectory rejects, so the path is made
// absolute first.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
_ = new EngineRuntime();
DesktopBackends.Install();
var painter = new SpritePainter(AppIcon.Side, AppIcon.Side);
AppIcon.Paint(painter);
var png = painter.ToTexture("App icon")?.EncodeToPNG();
if (png is null)
{
    Console.Error.WriteLine("app-icon: the icon could not be painted");
    return 1;
}
File.WriteAllBytes(output, png);
Console.WriteLine($"{output}: {png.Length} bytes");
return 0;

static string FindDataFolder()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return Path.Combine(dir.FullName, "data");
    throw new DirectoryNotFoundException("the repository's data folder was not found above " + AppContext.BaseDirectory);
}
