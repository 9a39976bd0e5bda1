using System.Diagnostics;
using Lullabun.Engine;

// Renders every sound recipe under data/sounds into a WAV file and prints its length, peak, loudness and render time,
// so that a recipe can be listened to and checked before it goes into a sound record.
var data = FindDataFolder();
var output = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "lullabun-sounds");
var filter = args.Length > 1 ? args[1] : "";
Application.dataPath = data;
var root = Path.Combine(data, "sounds");
var total = Stopwatch.StartNew();
var count = 0;
Console.WriteLine($"{"recipe",-40} {"seconds",8} {"peak",6} {"rms",6} {"ms",7}");
foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
{
    var relative = Path.GetRelativePath(data, file).Replace('\\', '/');
    if (!relative.Contains(filter, StringComparison.Ordinal)) continue;
    var watch = Stopwatch.StartNew();
    var clip = Resources.Load<AudioClip>(relative[..^5]);
    watch.Stop();
    if (clip is null)
    {
        Console.WriteLine($"{relative,-40} cannot be rendered");
        continue;
    }
    var samples = new float[clip.samples * clip.channels];
    clip.GetData(samples, 0);
    var peak = 0f;
    var sum = 0.0;
    foreach (var s in samples)
    {
        peak = MathF.Max(peak, MathF.Abs(s));
        sum += s * s;
    }
    var rms = Math.Sqrt(sum / samples.Length);
    var wav = Path.Combine(output, Path.ChangeExtension(Path.GetRelativePath(root, file), ".wav"));
    Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
    File.WriteAllBytes(wav, WavFile.Encode(clip));
    Console.WriteLine($"{relative,-40} {clip.length,8:0.000} {peak,6:0.000} {rms,6:0.000} {watch.Elapsed.TotalMilliseconds,7:0.0}");
    count++;
}
Console.WriteLine($"{count} recipes rendered in {total.Elapsed.TotalMilliseconds:0} ms into {output}");

static string FindDataFolder()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return Path.Combine(dir.FullName, "data");
    throw new DirectoryNotFoundException("run this inside the repository");
}
