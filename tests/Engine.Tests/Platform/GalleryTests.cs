/*
 * Checks that pictures are saved into an album folder below the pictures path without overwriting
 * one another, and that names pointing elsewhere are refused. The pictures path is static: the
 * constructor points it at a temporary folder and Dispose clears it before the folder is deleted.
 */
namespace Lullabun.Engine.Tests.Platform;

public sealed class GalleryTests : IDisposable
{
    private readonly TempFolder folder = new();

    public GalleryTests() => Gallery.picturesPath = folder.path;

    public void Dispose()
    {
        Gallery.picturesPath = "";
        folder.Dispose();
    }

    [Fact]
    public void SavesIntoTheNamedAlbum()
    {
        using var host = new HeadlessHost();
        Assert.True(Gallery.HasWritePermission("Lullabun"));
        var path = Gallery.SaveImage([1, 2, 3], "Lullabun", "photo-1.png");
        Assert.Equal(Path.Combine(folder.path, "Lullabun", "photo-1.png"), path);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path!));
    }

    [Fact]
    public void ASecondPictureOfTheSameNameNeverReplacesTheFirst()
    {
        using var host = new HeadlessHost();
        var first = Gallery.SaveImage([1], "Lullabun", "photo.jpg");
        var second = Gallery.SaveImage([2], "Lullabun", "photo.jpg");
        var third = Gallery.SaveImage([3], "Lullabun", "photo.jpg");
        // The first picture keeps its plain name, and numbering starts at 2, placed before the
        // extension.
        Assert.Equal(Path.Combine(folder.path, "Lullabun", "photo-2.jpg"), second);
        Assert.Equal(Path.Combine(folder.path, "Lullabun", "photo-3.jpg"), third);
        // Reading all three back shows that no earlier picture was overwritten, which the names
        // alone would not prove.
        Assert.Equal([[1], [2], [3]], new[] { first!, second!, third! }.Select(File.ReadAllBytes));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.path, "Lullabun"), "*.tmp"));
    }

    [Theory]
    [InlineData("..", "x.png")]
    [InlineData("Lullabun", "../x.png")]
    [InlineData("a/b", "x.png")]
    [InlineData("Lullabun", ".hidden")]
    public void RefusesNamesThatLeaveTheAlbum(string album, string file)
    {
        using var host = new HeadlessHost();
        Assert.Null(Gallery.SaveImage([1], album, file));
        // With ".." as the album, the picture would land beside the temporary folder, so its
        // parent is searched.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(folder.path)!, "x.png"));
    }

    [Fact]
    public void NoWritePermissionWhereTheFolderCannotBeMade()
    {
        // A file stands where the pictures folder should be, so no album can be created under it.
        // The answer must be false, not an exception.
        File.WriteAllText(folder.File("blocker"), "");
        Gallery.picturesPath = folder.File("blocker");
        Assert.False(Gallery.HasWritePermission("Lullabun"));
    }
}
