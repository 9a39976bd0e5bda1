/*
 * Writes broken preference files into a temporary folder, loads them through the preferences store
 * and checks both what is read and what remains on disk. Most tests follow one path: plant a file,
 * reload, check values and log, then restart twice with saves and look for the copy that was put
 * aside. The store and its data path are static, so the constructor points them at the folder and
 * Dispose turns them back.
 */
using System.Text;

namespace Lullabun.Engine.Tests.Platform;

/// <summary>Damaged and hostile save files, each run through the real store and two restarts with saves.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host = new();

    public DamagedSaveTests()
    {
        // The path has to be set before the reload, or the store would be filled from wherever it
        // pointed before.
        Application.persistentDataPath = folder.path;
        Preferences.Reload();
    }

    public void Dispose()
    {
        host.Dispose();
        Application.persistentDataPath = "";
        Preferences.Reload();
        folder.Dispose();
    }

    private string Prefs => folder.File("prefs.json");

    /// <summary>Two launches that each save, so that the backup rotation has had every chance to lose something.</summary>
    private void RestartTwiceSaving()
    {
        for (var i = 0; i < 2; i++)
        {
            Preferences.Reload();
            Preferences.SetInt("launches", Preferences.GetInt("launches") + 1);
            Assert.True(Preferences.Save());
        }
        Preferences.Reload();
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Each row holds a label, the file's bytes, the name expected back and a piece of the expected
    /// warning, or null where nothing needs repair. A bad byte or half of a surrogate pair becomes
    /// U+FFFD. In the last row D83D and DC30 together form U+1F430, so the text must come through
    /// unchanged.
    /// </summary>
    public static TheoryData<string, byte[], string, string?> DamageThatKeepsEveryOtherValue => new()
    {
        { "an invalid UTF-8 byte in a text", Join(Bytes("{\"coins\": 777, \"name\": \"Lu"), [0xFF], Bytes("bun\"}")), "Lu\uFFFDbun", "not UTF-8" },
        { "a lone surrogate escape", Bytes("{\"coins\": 777, \"name\": \"\\ud800bun\"}"), "\uFFFDbun", "half characters" },
        { "a low surrogate escape alone", Bytes("{\"name\": \"a\\uDC00\", \"coins\": 777}"), "a\uFFFD", "half characters" },
        { "a byte-order mark", Join([0xEF, 0xBB, 0xBF], Bytes("{\"coins\": 777, \"name\": \"bun\"}")), "bun", null },
        { "a true pair stays as it is", Bytes("{\"coins\": 777, \"name\": \"\\ud83d\\udc30\"}"), "\U0001F430", null },
    };

    [Theory]
    [MemberData(nameof(DamageThatKeepsEveryOtherValue))]
    public void ASaveWhoseOnlyFaultIsABadCharacterIsReadWithEveryOtherValue(string why, byte[] content, string name, string? logged)
    {
        File.WriteAllBytes(Prefs, content);
        Preferences.Reload();

        Assert.Equal(777, Preferences.GetInt("coins"));
        Assert.Equal(name, Preferences.GetString("name"));
        // Without an expected warning the search is for a NUL character, which log lines hold in
        // escaped form, so it finds nothing.
        Assert.Equal(logged is not null, host.Log.Contains(LogLevel.Warning, logged ?? "\0"));
        // A bad character is repaired in place of rejecting the file, so nothing may be set aside
        // as unreadable.
        Assert.Empty(Directory.GetFiles(folder.path, "*.unreadable-*"));

        RestartTwiceSaving();
        Assert.Equal((777, name, 2), (Preferences.GetInt("coins"), Preferences.GetString("name"), Preferences.GetInt("launches")));
        // By now the backup is the first of the two new saves, and it must carry the coins as
        // well.
        Assert.Contains("777", File.ReadAllText(Prefs + ".bak"));
        // What was repaired is kept as it was, beside the saves.
        var copies = Directory.GetFiles(folder.path, "prefs.json.before-repair-*");
        Assert.Equal(logged is null ? 0 : 1, copies.Length);
        // The copy is compared byte for byte, since decoding it would hide the very byte that was
        // replaced.
        Assert.All(copies, c => Assert.Equal(content, File.ReadAllBytes(c)));
        // The label is there to identify the row in test output; the discard counts as a use of
        // the parameter.
        _ = why;
    }

    [Fact]
    public void ValuesOfAKindTheStoreDoesNotHoldAreLeftOutAndEachIsLoggedOnce()
    {
        // 1e400 is valid JSON but lies beyond the range of a double, so it is dropped like the
        // kinds that have no getter.
        File.WriteAllText(Prefs, "{\"coins\": 777, \"flag\": true, \"list\": [1], \"nothing\": null, \"huge\": 1e400, \"name\": 5}");
        Preferences.Reload();

        Assert.Equal(777, Preferences.GetInt("coins"));
        Assert.False(Preferences.HasKey("flag") || Preferences.HasKey("list") || Preferences.HasKey("nothing") || Preferences.HasKey("huge"));
        foreach (var key in new[] { "flag", "list", "nothing", "huge" })
            Assert.Single(host.Log.Lines, l => l.text.Contains($"'{key}'", StringComparison.Ordinal));
        // A number where a text is asked for: the default, and one line however often it is asked.
        Assert.Equal("", Preferences.GetString("name"));
        Assert.Equal("", Preferences.GetString("name"));
        Assert.Single(host.Log.Lines, l => l.text.Contains("'name'", StringComparison.Ordinal) && l.text.Contains("not a text", StringComparison.Ordinal));
        // This overwrites the number 5, which from here on survives just in the copy made before
        // the repair.
        Preferences.SetString("name", "Lullabun");

        RestartTwiceSaving();
        Assert.Equal(777, Preferences.GetInt("coins"));
        var copy = Assert.Single(Directory.GetFiles(folder.path, "prefs.json.before-repair-*"));
        Assert.Contains("\"name\": 5", File.ReadAllText(copy), StringComparison.Ordinal);
    }

    [Fact]
    public void AValueReadAsTheWrongKindIsKeptInACopyOfTheFileBeforeASaveWritesOverIt()
    {
        File.WriteAllText(Prefs, "{\"coins\": \"777\"}");
        Preferences.Reload();
        // The text "777" is not converted to a number; the default comes back. A game would then
        // save that default over the real value, which is why the old file has to be copied first.
        Assert.Equal(0, Preferences.GetInt("coins"));
        Preferences.SetInt("coins", 0);

        RestartTwiceSaving();
        Assert.Equal("{\"coins\": \"777\"}", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.path, "prefs.json.before-repair-*"))));
    }

    [Fact]
    public void ARunThatStartsWithNothingKeepsAnExistingBackupAside()
    {
        // An empty object is a valid save, so nothing is unreadable here. Ordinary rotation would
        // still push the 777 out of the backup within two saves, so the old backup must be moved
        // to a name of its own, and just once.
        File.WriteAllText(Prefs, "{}");
        File.WriteAllText(Prefs + ".bak", "{\"coins\": 777}");
        Preferences.Reload();

        RestartTwiceSaving();
        Assert.Equal("{\"coins\": 777}", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.path, "prefs.json.bak.kept-*"))));
    }

    /// <summary>
    /// The truncated text begins with a readable coins value of 5, so a test that finds 5 would
    /// show that half a file had been accepted. The default arm serves the "too big" row: the
    /// wrapping text adds 11 bytes to a padding that already fills the size limit.
    /// </summary>
    private static byte[] UnreadableSave(string kind) => kind switch
    {
        "truncated" => Bytes("{\"coins\": 5, \"na"),
        "binary garbage" => [0x00, 0x01, 0xFE, 0x7B, 0x00],
        "a list at the top" => Bytes("[777]"),
        _ => Join(Bytes("{\"pad\": \""), new byte[PreferencesReader.MaxFileBytes], Bytes("\"}")),
    };

    [Theory]
    [InlineData("truncated")]
    [InlineData("binary garbage")]
    [InlineData("a list at the top")]
    [InlineData("too big to be a save")]
    public void AnUnreadableSaveIsKeptAsideAndItsGoodBackupUsedAndNeitherIsLostLater(string kind)
    {
        var content = UnreadableSave(kind);
        // The first save holds 700; the second holds 777 and turns the first into the backup.
        // Overwriting the main file then leaves 700 as the newest readable value, so one save's
        // progress is lost and no more.
        Preferences.SetInt("coins", 700);
        Preferences.Save();
        Preferences.SetInt("coins", 777);
        Preferences.Save();
        File.WriteAllBytes(Prefs, content);

        Preferences.Reload();
        Assert.Equal(700, Preferences.GetInt("coins"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "unreadable"), kind);

        RestartTwiceSaving();
        Assert.Equal(700, Preferences.GetInt("coins"));
        // Exactly one file may be set aside: the later restarts read good saves and must neither
        // add another nor delete this one.
        var aside = Assert.Single(Directory.GetFiles(folder.path, "prefs.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void WhenTheBackupIsUnreadableTooBothAreKeptAsideAndACleanStartRotatesOverNeither()
    {
        File.WriteAllText(Prefs, "{\"coins\": 777, ");
        File.WriteAllText(Prefs + ".bak", "{\"coins\": 700, ");
        Preferences.Reload();
        Assert.False(Preferences.HasKey("coins"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "starting clean"));

        RestartTwiceSaving();
        // The pattern matches the set-aside main file and backup alike. Sorting the contents is
        // needed because the directory listing has no guaranteed order.
        var kept = Directory.GetFiles(folder.path, "*.unreadable-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{\"coins\": 700, ", "{\"coins\": 777, "], kept);
    }

    [Fact]
    public void AMissingSaveWithAnUnreadableBackupKeepsTheBackupAside()
    {
        // With no main file the backup is the one source left, and it cannot be parsed. It must be
        // moved away before the new saves rotate over its name.
        File.WriteAllText(Prefs + ".bak", "{\"coins\": 700, ");
        Preferences.Reload();

        RestartTwiceSaving();
        Assert.Equal("{\"coins\": 700, ", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.path, "prefs.json.bak.unreadable-*"))));
    }

    [Fact]
    public void TwoDamagedSavesInTheSameSecondAreBothKept()
    {
        // Both loads run back to back, so the names given to the set-aside files must differ even
        // when they are made within one second. A clash would leave one file instead of two.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(Prefs, "{broken " + i);
            Preferences.Reload();
        }
        Assert.Equal(2, Directory.GetFiles(folder.path, "prefs.json.unreadable-*").Length);
    }

    /// <summary>
    /// The flag says whether saving can still succeed. A folder in place of the main or temporary
    /// file blocks the save, so 777 is read back from the backup or the untouched main file. A
    /// folder in place of the backup costs the backup alone, and 778 is stored.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.json.tmp", false)]
    [InlineData("prefs.json.bak", true)]
    public void AFolderWhereASaveFileBelongsIsReportedInPlainWords(string name, bool stillSaves)
    {
        Preferences.SetInt("coins", 777);
        Assert.True(Preferences.Save());
        // The second save is what creates the backup file that one of the rows replaces.
        Assert.True(Preferences.Save());
        // Deleting a file that is not there does nothing, so the row for the temporary file can
        // pass through the same line.
        File.Delete(folder.File(name));
        Directory.CreateDirectory(folder.File(name));
        Preferences.Reload();

        Preferences.SetInt("coins", 778);
        Assert.Equal(stillSaves, Preferences.Save());
        Assert.True(host.Log.Lines.Any(l => l.text.Contains($"there is a folder named '{name}'", StringComparison.Ordinal)), name);
        // The raw system message would speak of something that already exists, which does not tell
        // a player what to remove.
        Assert.DoesNotContain(host.Log.Lines, l => l.text.Contains("already exists", StringComparison.Ordinal));
        Preferences.Reload();
        Assert.Equal(stillSaves ? 778 : 777, Preferences.GetInt("coins"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberThatCannotBeSavedIsRefusedAndTheSaveStillWorks(float value)
    {
        Preferences.SetFloat("volume", 0.5f);
        // JSON has no form for NaN or the infinities. The setter must refuse them and keep 0.5,
        // because accepting one would leave a value that the next save cannot write.
        Preferences.SetFloat("volume", value);

        Assert.Equal(0.5f, Preferences.GetFloat("volume"));
        Assert.True(host.Log.Contains(LogLevel.Error, "'volume' was not set"));
        Assert.True(Preferences.Save());
    }

    [Fact]
    public void ABrokenTextFromTheGameIsSavedWithTheBadCharacterReplaced()
    {
        // The key holds a lone surrogate as well as the value, so after the reload the entry is
        // found under the replaced key.
        Preferences.SetString("name\ud800", "Lu\udc00bun");
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal("Lu\uFFFDbun", Preferences.GetString("name\uFFFD"));
    }
}
