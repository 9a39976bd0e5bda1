namespace Lullabun.Engine.Tests.Platform;

/// <summary>Records read ahead on a worker: the next load takes what was read, once, and hears what the reading had to
/// say on its own thread; without the host's permission a preload reads nothing.</summary>
public sealed class ResourcePreloadTests : IDisposable
{
    private readonly TempFolder folder = new();

    public sealed record Seed(string name, int growSeconds);

    public ResourcePreloadTests()
    {
        Application.dataPath = folder.path;
        Write("{ \"name\": \"carrot\", \"growSeconds\": 30 }");
    }

    public void Dispose()
    {
        Resources.preloading = false;
        Application.dataPath = "";
        folder.Dispose();
    }

    private void Write(string json) => File.WriteAllText(Path.Combine(folder.path, "seed.json"), json);

    [Fact]
    public void ALoadTakesThePreloadedRecordOnceAndThenReadsAfresh()
    {
        using var host = new HeadlessHost();
        Resources.preloading = true;
        Resources.Preload<Seed>("seed");
        // Whatever the worker has read by now, the load waits for it rather than reading a second time.
        var first = Resources.Load<Seed>("seed");
        Write("{ \"name\": \"turnip\", \"growSeconds\": 60 }");

        Assert.Equal(new Seed("carrot", 30), first);
        Assert.Equal(new Seed("turnip", 60), Resources.Load<Seed>("seed"));
    }

    [Fact]
    public void WithoutPermissionAPreloadReadsNothing()
    {
        using var host = new HeadlessHost();
        Resources.Preload<Seed>("seed");
        Write("{ \"name\": \"turnip\", \"growSeconds\": 60 }");

        Assert.Equal(new Seed("turnip", 60), Resources.Load<Seed>("seed"));
    }

    [Theory]
    [InlineData("missing", LogLevel.Warning, "'missing' was not found")]
    [InlineData("broken", LogLevel.Error, "'broken' is not a valid Seed")]
    [InlineData("../outside", LogLevel.Error, "not inside the data folder")]
    public void WhatAReadingAheadFoundWrongIsToldByTheLoadThatTakesIt(string path, LogLevel level, string text)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(folder.path, "broken.json"), "{ \"name\": ");
        Resources.preloading = true;
        Resources.Preload<Seed>(path);
        Assert.Equal(0, host.Log.Count(level));

        Assert.Null(Resources.Load<Seed>(path));
        Assert.Equal(1, host.Log.Count(level));
        Assert.True(host.Log.Contains(level, text));
    }
}
