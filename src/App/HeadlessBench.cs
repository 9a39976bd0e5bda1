using System.Diagnostics;
using System.Globalization;
using Lullabun.Engine;
using Lullabun.Engine.Testing;

namespace Lullabun.App;

/// <summary>Runs a scene without a window and prints frames per second and bytes allocated per frame. The launcher has
/// set the data folders first, so the boot measured here is the real one, with its texts and sounds.</summary>
internal static class HeadlessBench
{
    public static int Run(string scene, int frames, int width, int height, int seed)
    {
        using var host = new HeadlessHost(width, height, seed: seed, rethrow: false);
        // Downloaded and configured pictures are decoded as in a windowed run (the decoder needs no window).
        WebRequest.pictureDecoder ??= new Lullabun.Engine.Desktop.PictureFile();
        SceneCatalog.RegisterAll();
        if (SceneCatalog.Unknown(scene) is { } unknown)
        {
            Console.Error.WriteLine($"lullabun: {unknown}");
            return 2;
        }
        host.LoadScene(scene);
        host.Step(Math.Min(600, frames));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var collections = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        host.Step(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene {scene}: {frames} frames in {seconds * 1000:0.0} ms, {frames / seconds:0} frames/s, " +
            $"{seconds * 1e6 / frames:0.0} us/frame, {(double)allocated / frames:0.##} bytes allocated/frame, " +
            $"{GC.CollectionCount(0) - collections} gen0 collections"));
        var errors = host.Log.Count(LogLevel.Error);
        if (errors > 0) Console.Error.WriteLine($"lullabun: {errors} errors were logged during the run, so these figures are not a healthy run's");
        return 0;
    }
}
