/*
 * Checks that single lines are appended to files in the data folder, and that bad names, bad lines
 * and failing disks each give a clear exception. Lines go through a static backend, which is the
 * disk by default and can be swapped for one in memory. The constructor and Dispose both select
 * the disk backend, so a swap made in one test does not carry over. The data folder is left
 * uncreated, because making it is part of what is tested.
 */
using System.Text;

namespace Lullabun.Engine.Tests.Platform;

public sealed class LineFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public LineFilesTests()
    {
        LineFiles.UseDataFolder();
        Application.persistentDataPath = Path.Combine(folder.path, "data");
    }

    public void Dispose()
    {
        Application.persistentDataPath = "";
        LineFiles.UseDataFolder();
        folder.Dispose();
    }

    private string Data(string name) => Path.Combine(Application.persistentDataPath, name);

    [Fact]
    public void LinesGrowTheFileInOrderInAFolderMadeOnDemandAsPlainUtf8()
    {
        LineFiles.AppendLine("usage.jsonl", "first");
        LineFiles.AppendLine("usage.jsonl", "zweite Zeile: ä");
        var bytes = File.ReadAllBytes(Data("usage.jsonl"));
        // EF is the first byte of a UTF-8 byte-order mark, which would otherwise spoil the first
        // line for a reader that parses line by line.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("first\nzweite Zeile: ä\n", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void ALineLeftUnfinishedByAnEarlierFailureIsClosedBeforeTheNextOne()
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        // The text does not end in a line break, so a plain append would give "{"half" and "next"
        // as one line. The break has to be added first, which loses the half line but keeps the
        // new one readable.
        File.WriteAllText(Data("usage.jsonl"), "whole\n{\"half");
        LineFiles.AppendLine("usage.jsonl", "next");
        Assert.Equal(["whole", "{\"half", "next"], File.ReadAllLines(Data("usage.jsonl")));
    }

    [Theory]
    [InlineData("../escape.jsonl", "x")]
    [InlineData("sub/usage.jsonl", "x")]
    [InlineData(".hidden", "x")]
    [InlineData("usage.jsonl", "two\nlines")]
    [InlineData("usage.jsonl", "carriage\rreturn")]
    public void NamesThatLeaveTheFolderAndLinesThatAreNotOneLineAreRefused(string name, string line)
    {
        // A line break inside the text would make two records out of one, so it is refused like a
        // bad name.
        Assert.Throws<ArgumentException>(() => LineFiles.AppendLine(name, line));
        // The check must come before any disk access: the folder is either absent or empty
        // afterwards.
        Assert.False(Directory.Exists(Application.persistentDataPath) && Directory.EnumerateFileSystemEntries(Application.persistentDataPath).Any());
        Assert.Empty(Directory.GetFiles(folder.path, "escape.jsonl"));
    }

    /// <summary>
    /// Each action receives the data folder's path and prepares one obstacle there. Opening
    /// /dev/full succeeds and the write itself fails, so that row covers a later stage than the
    /// other two.
    /// </summary>
    public static TheoryData<string, Action<string>> Unwritable => new()
    {
        // Something else has the file's name.
        { "a folder where the file belongs", data => Directory.CreateDirectory(Path.Combine(data, "usage.jsonl")) },
        // The disk is full: every write to this device fails.
        { "a full disk", data => { Directory.CreateDirectory(data); File.CreateSymbolicLink(Path.Combine(data, "usage.jsonl"), "/dev/full"); } },
        // The data folder cannot be made.
        { "a file where the data folder belongs", data => File.WriteAllText(data, "") },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AFileThatCannotBeWrittenIsAnIOExceptionThatNamesTheFileAndTheReason(string what, Action<string> setUp)
    {
        setUp(Application.persistentDataPath);
        var e = Assert.Throws<IOException>(() => LineFiles.AppendLine("usage.jsonl", "line"));
        // Different system errors all arrive as an IOException with the same beginning, followed
        // by the reason. The original exception stays attached for whoever needs the details.
        Assert.StartsWith($"'usage.jsonl' could not be written in '{Application.persistentDataPath}': ", e.Message);
        Assert.True(e.InnerException is not null, what);
    }

    [Fact]
    public void TheMemoryBackendStandsInUntilDisposedAndCanFailLikeAFullDisk()
    {
        // Creating the backend puts it in place of the disk, and disposing of it switches back, so
        // the block's end matters to the last two checks.
        using (var memory = new Testing.MemoryLineFiles())
        {
            LineFiles.AppendLine("usage.jsonl", "kept");
            memory.failWith = "No space left on device";
            Assert.Equal("No space left on device", Assert.Throws<IOException>(() => LineFiles.AppendLine("usage.jsonl", "lost")).Message);
            // The failed line is not recorded, just as it would not reach a full disk.
            Assert.Equal(["kept"], memory.Lines("usage.jsonl"));
            Assert.False(Directory.Exists(Application.persistentDataPath));
        }
        LineFiles.AppendLine("usage.jsonl", "on disk");
        Assert.Equal(["on disk"], File.ReadAllLines(Data("usage.jsonl")));
    }
}
