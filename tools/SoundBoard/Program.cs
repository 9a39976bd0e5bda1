using System.Diagnostics;
using Lullabun.Engine;

// Renders every sound recipe under data/sounds into a WAV file and prints what it will sound like: length, peak and loudness,
// offset, hiss (energy above 10 kHz), what is left through a small speaker (a 300 Hz high-pass), presence (1-3 kHz),
// and for loops how far the level dips where the end runs into the start; so that a recipe can be checked before it ships.
var data = FindDataFolder();
var output = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "lullabun-sounds");
var filter = args.Length > 1 ? args[1] : "";
Application.dataPath = data;
var root = Path.Combine(data, "sounds");
var total = Stopwatch.StartNew();
var count = 0;
Console.WriteLine($"{"recipe",-40} {"seconds",7} {"peak",5} {"rms",5} {"dc%",5} {">10k%",5} {"300hp",6} {"1-3k%",5} {"seam",6} {"ms",6}");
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
    foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
    var rate = clip.frequency;
    var loops = Resources.Load<SoundRecipe>(relative[..^5]) is { loop: true };
    var seam = loops ? $"{SoundMeasure.LoopSeamDipDecibels(samples, rate),6:0.0}" : "";
    Console.WriteLine($"{relative,-40} {clip.length,7:0.000} {peak,5:0.00} {SoundMeasure.Rms(samples),5:0.000} " +
        $"{100f * SoundMeasure.DcShare(samples),5:0.0} {100f * SoundMeasure.EnergyShare(samples, rate, 10000f, float.MaxValue),5:0.0} " +
        $"{SoundMeasure.LevelAboveDecibels(samples, rate, 300f),6:0.0} {100f * SoundMeasure.EnergyShare(samples, rate, 1000f, 3000f),5:0.0} " +
        $"{seam,6} {watch.Elapsed.TotalMilliseconds,6:0.0}");
    var wav = Path.Combine(output, Path.ChangeExtension(Path.GetRelativePath(root, file), ".wav"));
    Directory.CreateDirectory(Path.GetDirectoryName(wav)!);
    File.WriteAllBytes(wav, WavFile.Encode(clip));
    count++;
}
Console.WriteLine($"{count} recipes rendered in {total.Elapsed.TotalMilliseconds:0} ms into {output}");

static string FindDataFolder()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Lullabun.slnx"))) return Path.Combine(dir.FullName, "data");
    throw new DirectoryNotFoundException("run this inside the repository");
}
