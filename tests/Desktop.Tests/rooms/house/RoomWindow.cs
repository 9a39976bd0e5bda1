/*
 * Prepares one game run in a fresh temporary folder and gives access to what it leaves behind. The
 * constructor writes the save and builds the arguments, and Start launches the game on another
 * thread. Shot gives the paths to wait for meanwhile; Log and Prefs show the final state only once
 * the task from Start has finished.
 */
using System.Globalization;
using Lullabun.Desktop.Tests.Support;

namespace Lullabun.Desktop.Tests.Rooms.House;

/// <summary>One run of a room in the real window: its screenshots named by step, a log, and a data folder with a save
/// written before the start.</summary>
public sealed class RoomWindow
{
    public readonly string folder, data, log;
    private readonly List<string> args;

    public RoomWindow(string scene, string prefs, double exitAfter, string size = "540x960", params (string name, double at)[] shots)
    {
        folder = Directory.CreateTempSubdirectory("lullabun-" + scene.ToLowerInvariant() + "-").FullName;
        data = Path.Combine(folder, "data");
        log = Path.Combine(folder, "log.txt");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
        args = ["--scene", scene, "--window", size, "--mute", "--exit-after", exitAfter.ToString(CultureInfo.InvariantCulture), "--log", log];
        foreach (var (name, at) in shots) args.AddRange(["--screenshot", $"{at.ToString(CultureInfo.InvariantCulture)}:{Shot(name)}"]);
    }

    public string Shot(string name) => Path.Combine(folder, name + ".png");

    public Screenshot Load(string name) => Screenshot.Load(Shot(name));

    /// <summary>
    /// Extra arguments go into a new list after the standard ones, so the stored list stays
    /// unchanged.
    /// </summary>
    public Task<GameProcess.Result> Start(XvfbDisplay x, List<string>? extra = null) =>
        Task.Run(() => GameProcess.Run(x.display, extra is null ? args : [.. args, .. extra], timeoutSeconds: 120, dataDir: data));

    public string Log() => File.ReadAllText(log);

    /// <summary>
    /// Spaces after colons are dropped, so expected text must be written as "KEY":1.
    /// </summary>
    public string Prefs() => File.ReadAllText(Path.Combine(data, "prefs.json")).Replace("\": ", "\":", StringComparison.Ordinal);

    /// <summary>The mean brightness (0..255) of an area, sampled every few pixels.</summary>
    public static double Brightness(Screenshot s, (int x0, int y0, int x1, int y1) area)
    {
        // The right and bottom edges are excluded. An area of 540 by 560 gives 135 x 140 = 18900
        // samples; an empty one gives NaN.
        double sum = 0;
        var n = 0;
        for (var y = area.y0; y < area.y1; y += 4)
            for (var x = area.x0; x < area.x1; x += 4)
            {
                var p = s.Pixel(x, y);
                sum += (p.r + p.g + p.b) / 3.0;
                n++;
            }
        return sum / n;
    }
}
