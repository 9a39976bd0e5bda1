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

    private static string FindShippedData()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Lullabun.slnx"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir ?? throw new DirectoryNotFoundException("repository root"), "data");
    }
}
