/*
 * Checks that files can be written below the data folder, that a second write replaces the first,
 * and that paths leading out of the folder are refused. The data path is static, so each test gets
 * a temporary one and the old value is put back afterwards.
 */
namespace Lullabun.Engine.Tests.Platform;

public sealed class DataFolderFilesTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the old path.
    /// </summary>
    private readonly string previous = Application.persistentDataPath;

    /// <summary>
    /// The "data" folder is not created here; the first write has to make it.
    /// </summary>
    public DataFolderFilesTests() => Application.persistentDataPath = Path.Combine(folder.path, "data");

    public void Dispose()
    {
        Application.persistentDataPath = previous;
        folder.Dispose();
    }

    [Fact]
    public void WritesIntoItsFolderMakingItAndReplacingAFileOfTheSameName()
    {
        using var host = new HeadlessHost();
        var first = DataFolderFiles.Write("Resources/Images/CakeIcons/", "a.png", [1, 2]);
        var second = DataFolderFiles.Write("Resources/Images/CakeIcons/", "a.png", [3]);
        Assert.Equal(Path.Combine(folder.path, "data", "Resources", "Images", "CakeIcons", "a.png"), second);
        Assert.Equal(first, second);
        Assert.Equal([3], File.ReadAllBytes(second!));
        // A single file shows that the replacement left no temporary file behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(second!)!));
    }

    [Theory]
    [InlineData("../outside", "x.png")]
    [InlineData("Resources/../../outside", "x.png")]
    [InlineData("Resources", "../x.png")]
    [InlineData("Resources", "sub/x.png")]
    [InlineData("/tmp", "x.png")]
    public void RefusesEveryPlaceOutsideTheDataFolder(string place, string file)
    {
        using var host = new HeadlessHost();
        // Refusal is a null result, not an exception. The search starts one level above the data
        // folder, where the "../outside" rows would land.
        Assert.Null(DataFolderFiles.Write(place, file, [1]));
        Assert.Empty(Directory.GetFiles(folder.path, "x.png", SearchOption.AllDirectories));
        // A file of this name may already be in the shared folder, so it counts as a failure if it
        // was written within the last five seconds.
        Assert.False(File.Exists("/tmp/x.png") && File.GetLastWriteTimeUtc("/tmp/x.png") > DateTime.UtcNow.AddSeconds(-5));
    }
}
