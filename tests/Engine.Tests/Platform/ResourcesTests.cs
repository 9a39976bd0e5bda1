namespace Lullabun.Engine.Tests.Platform;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public sealed record Seed(string name, int growSeconds);

    public ResourcesTests()
    {
        Application.dataPath = Path.Combine(folder.path, "data");
        Directory.CreateDirectory(Path.Combine(Application.dataPath, "items"));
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
            var relative = Path.GetRelativePath(Application.dataPath, file).Replace('\\', '/');
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var clip = Resources.Load<AudioClip>(relative);
            watch.Stop();
            Assert.NotNull(clip);
            var samples = new float[clip!.samples];
            clip.GetData(samples, 0);
            Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.7f);
            if (!relative.Contains("music")) Assert.True(watch.ElapsedMilliseconds < 100, $"{relative} took {watch.ElapsedMilliseconds} ms");
        }
    }

    [Fact]
    public void BackgroundClipHasItsLengthAtOnceAndItsSoundByAFrameAfterItIsRendered()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(Application.dataPath, "beep.json"),
            "{ \"volume\": 0.5, \"layers\": [ { \"frequency\": 440, \"duration\": 0.2, \"envelope\": { \"release\": 0.05 } } ] }");
        File.WriteAllText(Path.Combine(Application.dataPath, "boop.json"),
            "{ \"volume\": 0.4, \"layers\": [ { \"frequency\": 330, \"duration\": 0.1 } ] }");

        var beep = Resources.LoadClipInBackground("beep")!;
        var boop = Resources.LoadClipInBackground("boop")!;
        Assert.Same(beep, Resources.LoadClipInBackground("beep"));
        Assert.Equal(0.25f, beep.length, 3);

        // Asking for a full clip finishes its render on the spot; the other one arrives with the frames.
        Assert.Equal(0.5f, Peak(Resources.Load<AudioClip>("beep")!), 3);
        // The worker runs on real time, so frames are stepped until it has delivered.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return Resources.backgroundClipsPending == 0;
        }, 5000));
        Assert.Equal(0.4f, Peak(boop), 3);
        Assert.Null(Resources.LoadClipInBackground("missing"));
    }

    private static float Peak(AudioClip clip)
    {
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        return samples.Max(MathF.Abs);
    }

    private static string FindShippedData()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Lullabun.slnx"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "data");
    }
}
