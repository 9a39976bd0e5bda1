/*
 * Loads records, text and sounds through Resources.Load from a small data folder built afresh for
 * each test, and once from the repository's own data. The constructor lays out the files and
 * points the static Application.dataPath at them; Dispose resets that path and deletes the folder.
 * Failed loads are judged by a null result and by the lines the HeadlessHost logged. PlotJson is
 * registered halfway through one test, so that the same two files pass through both kinds of
 * reader.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lullabun.Engine.Tests.Platform;

public sealed partial class ResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public sealed record Seed(string name, int growSeconds);

    public ResourcesTests()
    {
        // The data folder sits one level below the temp folder, which leaves room for secret.txt
        // beside it: a file that really exists, so a load that climbed out would return "no"
        // instead of null.
        Application.dataPath = Path.Combine(folder.path, "data");
        Directory.CreateDirectory(Path.Combine(Application.dataPath, "items"));
        // The comma after 30 is not strict JSON, so loading the carrot also depends on the reader
        // allowing trailing commas.
        File.WriteAllText(Path.Combine(Application.dataPath, "items", "carrot.json"), "{ \"name\": \"carrot\", \"growSeconds\": 30, }");
        File.WriteAllText(Path.Combine(Application.dataPath, "hello.txt"), "hi");
        File.WriteAllText(Path.Combine(folder.path, "secret.txt"), "no");
    }

    public void Dispose()
    {
        Application.dataPath = "";
        folder.Dispose();
    }

    [Fact]
    public void LoadsRecordsAndTextWithOrWithoutExtension()
    {
        using var host = new HeadlessHost();
        Assert.Equal(new Seed("carrot", 30), Resources.Load<Seed>("items/carrot"));
        Assert.Equal(new Seed("carrot", 30), Resources.Load<Seed>("items/carrot.json"));
        Assert.Equal("hi", Resources.Load<string>("hello"));
        Assert.Null(Resources.Load<Seed>("items/missing"));
    }

    public sealed class Plot
    {
        public string? crop { get; set; }
        public int waterings { get; set; }
    }

    /// <summary>Written for a plot as a game would write one for its records, with the general reader's options.</summary>
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(Plot))]
    public sealed partial class PlotJson : JsonSerializerContext;

    [Fact]
    public void ARecordWithABuiltReaderReadsAsTheGeneralReaderWouldAndFailsTheSameWay()
    {
        using var host = new HeadlessHost();
        // Each oddity needs one of the three options on PlotJson: the comment must be skipped,
        // "Crop" and "WATERINGS" must match without regard to case, and the last comma must be
        // allowed.
        const string loose = "{ /* the first bed */ \"Crop\": \"rose\", \"WATERINGS\": 3, }";
        File.WriteAllText(Path.Combine(Application.dataPath, "items", "plot.json"), loose);
        // Plot.crop is a string, so the number 7 is well-formed JSON that still cannot become a
        // Plot.
        File.WriteAllText(Path.Combine(Application.dataPath, "items", "broken.json"), "{ \"crop\": 7 }");
        // Both general loads have to come before AddRecordReaders, or there would be nothing to
        // compare the built reader with.
        var general = Resources.Load<Plot>("items/plot")!;
        var brokenGeneral = Resources.Load<Plot>("items/broken");
        var generalLines = host.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList();

        Resources.AddRecordReaders(PlotJson.Default);
        var built = Resources.Load<Plot>("items/plot")!;
        var brokenBuilt = Resources.Load<Plot>("items/broken");
        // The log keeps the lines of both rounds, so the general reader's errors are skipped by
        // count: after one general error, Skip(1) leaves just those of the built reader.
        var builtLines = host.Log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text).Skip(generalLines.Count).ToList();

        Assert.Equal(("rose", 3), (general.crop, general.waterings));
        Assert.Equal((general.crop, general.waterings), (built.crop, built.waterings));
        Assert.Null(brokenGeneral);
        Assert.Null(brokenBuilt);
        Assert.Equal(generalLines, builtLines);
        Assert.Contains("Resource 'items/broken' is not a valid Plot", Assert.Single(builtLines));
    }

    /// <summary>
    /// The second path steps out of items, then out of data, and lands on the same secret file as
    /// the first. The backslash form must be refused even where a backslash is not a folder
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("items/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\secret.txt")]
    [InlineData("")]
    public void PathsThatLeaveTheDataFolderLoadNothing(string path)
    {
        using var host = new HeadlessHost();
        Assert.Null(Resources.Load<string>(path));
        Assert.True(host.Log.Contains(LogLevel.Error, "not inside the data folder"));
    }

    [Fact]
    public void ShippedSoundRecipesRenderQuickly()
    {
        using var host = new HeadlessHost();
        Application.dataPath = FindShippedData();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.dataPath, "sounds"), "*.json", SearchOption.AllDirectories))
        {
            // GetRelativePath uses the system's separator; the load is given forward slashes, as
            // in "items/carrot.json".
            var relative = Path.GetRelativePath(Application.dataPath, file).Replace('\\', '/');
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var clip = Resources.Load<AudioClip>(relative);
            watch.Stop();
            Assert.NotNull(clip);
            var samples = new float[clip!.samples];
            clip.GetData(samples, 0);
            // The loudest sample, up or down, decides: a silent clip fails at 0.2 and one close to
            // full scale fails at 0.7.
            Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.7f);
            // Melodies (the music and the bedroom's lullaby) are long by nature and render on the sound worker; the short
            // sounds a tap plays must be quick. The lullaby took 90 to 140 ms beside the other tests, so it is not timed.
            if (!relative.Contains("music") && !relative.Contains("melody"))
                Assert.True(watch.ElapsedMilliseconds < 100, $"{relative} took {watch.ElapsedMilliseconds} ms");
        }
    }

    private static string FindShippedData()
    {
        // Climbs from the test's output folder to the one holding the solution file.
        // GetDirectoryName gives null above the root, which ends the loop and leads to the
        // exception below.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Lullabun.slnx"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "data");
    }
}
