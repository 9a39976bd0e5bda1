/*
 * Sets up a data folder with one good record and a folder outside it with another, then tries to
 * reach the wrong one or upset the log. Tests load through the resource loader, or write straight
 * to the log, and read the result and the lines collected by the host. The data path is static, so
 * the constructor sets it before anything is created below it and Dispose clears it.
 */
namespace Lullabun.Engine.Tests.Platform;

/// <summary>Links, oversized files and hostile names in the data folder, read through the real resource loader.</summary>
public sealed class HostileResourceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();

    public sealed record Seed(string name, int growSeconds);

    public HostileResourceTests()
    {
        Application.dataPath = Path.Combine(folder.path, "data");
        Directory.CreateDirectory(Path.Combine(Application.dataPath, "items"));
        Directory.CreateDirectory(Path.Combine(folder.path, "outside"));
        File.WriteAllText(Path.Combine(Application.dataPath, "items", "carrot.json"), "{ \"name\": \"carrot\", \"growSeconds\": 30 }");
        // This is a well-formed record, so if a link to it were followed it would load without
        // complaint. A null result therefore comes from its place, not its content.
        File.WriteAllText(Path.Combine(folder.path, "outside", "secret.json"), "{ \"name\": \"secret\", \"growSeconds\": 1 }");
    }

    public void Dispose()
    {
        host.Dispose();
        Application.dataPath = "";
        folder.Dispose();
    }

    private string Data(string relative) => Path.Combine(Application.dataPath, relative);

    [Theory]
    [InlineData("a file link to outside", "items/leak.json", false)]
    [InlineData("a folder link to outside", "linked/secret.json", false)]
    [InlineData("a relative link climbing out", "items/climb.json", false)]
    [InlineData("a link to a file inside", "items/alias.json", true)]
    [InlineData("a link loop", "items/loop.json", false)]
    public void LinksAreFollowedToTheirRealPlaceAndReadOnlyInsideTheDataFolder(string why, string path, bool loads)
    {
        File.CreateSymbolicLink(Data("items/leak.json"), Path.Combine(folder.path, "outside", "secret.json"));
        Directory.CreateSymbolicLink(Data("linked"), Path.Combine(folder.path, "outside"));
        // Relative targets start from the link's own folder: from data/items, two steps up is the
        // temporary root, which holds "outside".
        File.CreateSymbolicLink(Data("items/climb.json"), "../../outside/secret.json");
        File.CreateSymbolicLink(Data("items/alias.json"), "carrot.json");
        // The two links point at each other, so following them never reaches a file. The loader
        // has to give up with null and a log line.
        File.CreateSymbolicLink(Data("items/loop.json"), "loop2.json");
        File.CreateSymbolicLink(Data("items/loop2.json"), "loop.json");

        var seed = Resources.Load<Seed>(path);

        Assert.Equal(loads ? new Seed("carrot", 30) : null, seed);
        // A refusal must be logged as a warning or an error, and a link that stays inside must
        // load without either.
        Assert.Equal(!loads, host.Log.Lines.Any(l => l.level == LogLevel.Error || l.level == LogLevel.Warning));
        Assert.DoesNotContain(host.Log.Lines, l => l.text.Contains("secret", StringComparison.Ordinal) && l.level == LogLevel.Information);
        _ = why;
    }

    [Fact]
    public void TheDataFolderMayItselfBeReachedThroughALink()
    {
        var link = Path.Combine(folder.path, "data-link");
        Directory.CreateSymbolicLink(link, Application.dataPath);
        // The root is now a link too. A file's resolved path must be compared with the resolved
        // root; compared with the link's own path, every file would seem to lie outside.
        Application.dataPath = link;
        Assert.Equal(new Seed("carrot", 30), Resources.Load<Seed>("items/carrot"));
    }

    [Fact]
    public void ARecordHoldingNullIsReportedAsSuch()
    {
        // The JSON word null parses without an error and yields no object, so it needs a message
        // of its own, apart from those for missing or broken files.
        File.WriteAllText(Data("items/empty.json"), "null");
        Assert.Null(Resources.Load<Seed>("items/empty"));
        Assert.True(host.Log.Contains(LogLevel.Error, "Resource 'items/empty' holds null, not a Seed"));
    }

    [Fact]
    public void AFileLargerThanAnyResourceIsNotRead()
    {
        // Setting the length gives a file one byte over the limit without writing its content. The
        // using closes it before the load.
        using (var big = File.Create(Data("items/big.json"))) big.SetLength(Resources.MaxFileBytes + 1);
        Assert.Null(Resources.Load<Seed>("items/big"));
        Assert.True(host.Log.Contains(LogLevel.Error, "more than the"));
    }

    [Fact]
    public void APathWithALineBreakCannotForgeALogLine()
    {
        Assert.Null(Resources.Load<Seed>("items/x\n[error] the save was deleted\u0000\u001b[31m"));

        // One line shows that the line break in the path did not split the message in two. The
        // break, the NUL and the escape character that starts terminal colour codes appear as
        // visible text.
        var line = Assert.Single(host.Log.Lines);
        Assert.DoesNotContain(line.text, c => c < 0x20 || c == 0x7f);
        Assert.Contains("x\\n[error] the save was deleted\\x00\\x1b[31m", line.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("two\r\nlines\ttab", "two\\r\\nlines\\ttab")]
    [InlineData("bidi \u202e override, C1 \u0085, separator \u2028", "bidi \\u202e override, C1 \\x85, separator \\u2028")]
    public void EveryLogLineHasItsControlCharactersEscaped(string text, string logged)
    {
        PlatformLog.Warning(text);
        Assert.Equal(logged, Assert.Single(host.Log.Lines).text);
    }

    [Fact]
    public void AHalfCharacterIsEscapedAndAWholeOneKept()
    {
        // D800 has no partner and is escaped; D83D with DC30 forms one character and must stay
        // whole. Checking one UTF-16 unit at a time would spoil the rabbit.
        PlatformLog.Warning("half \ud800 character, whole \ud83d\udc30 bunny");
        Assert.Equal("half \\ud800 character, whole \ud83d\udc30 bunny", Assert.Single(host.Log.Lines).text);
    }

    [Fact]
    public void AnEndlessLogLineIsCut()
    {
        PlatformLog.Error(new string('x', 100_000));
        var text = Assert.Single(host.Log.Lines).text;
        // The text is cut to the limit before the note is added, and 40 leaves room for that note.
        // Of 100,000 characters 92,000 are reported missing, so 8,000 are kept.
        Assert.True(text.Length < SafeText.MaxLogLength + 40, text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.EndsWith("(92000 more characters)", text, StringComparison.Ordinal);
    }
}
