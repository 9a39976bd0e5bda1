using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Tools.CompanionArt;

// Paints the pictures of the sample remote configuration's imaginary companion games and writes them as PNG files
// into data/remote-config/pictures (or the folder given), so the sample can be tried without any network.
var output = args.Length > 0 ? args[0] : Path.Combine(FindDataFolder(), "remote-config", "pictures");
Directory.CreateDirectory(output);
_ = new EngineRuntime();
DesktopBackends.Install();
var written = 0;
foreach (var (file, paint) in Pictures.All)
{
    var painter = new SpritePainter(Pictures.Side, Pictures.Side);
    paint(painter);
    var png = painter.ToTexture(file)?.EncodeToPNG();
    if (png is null)
    {
        Console.Error.WriteLine($"companion-art: {file} could not be painted");
        return 1;
    }
    File.WriteAllBytes(Path.Combine(output, file), png);
    Console.WriteLine($"{file}: {png.Length} bytes");
    written++;
}
Console.WriteLine($"{written} pictures in {output}");
return 0;

static string FindDataFolder()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return Path.Combine(dir.FullName, "data");
    throw new DirectoryNotFoundException("the repository's data folder was not found above " + AppContext.BaseDirectory);
}
