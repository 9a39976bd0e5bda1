/*
 * Checks that preferences survive a save and reload, an interrupted save and a damaged file. Each
 * test changes values, saves, alters the folder if needed and reloads, so the values it then reads
 * come from disk. The store is static and is pointed at a temporary folder before its first
 * reload; Dispose clears the hook and the path, reloads, and then deletes the folder.
 */
namespace Lullabun.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public PreferencesTests()
    {
        Application.persistentDataPath = folder.path;
        Preferences.Reload();
    }

    public void Dispose()
    {
        Preferences.beforeCommit = null;
        Application.persistentDataPath = "";
        Preferences.Reload();
        folder.Dispose();
    }

    [Fact]
    public void ValuesSurviveASaveAndReload()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("coins", 42);
        // The quotes check that text is escaped on writing and restored on reading.
        Preferences.SetString("name", "Lullabun \"the\" bunny");
        // 0.25 is exact in binary, so plain equality is enough after the trip through text.
        Preferences.SetFloat("volume", 0.25f);
        Assert.True(Preferences.Save());

        Preferences.Reload();

        Assert.Equal(42, Preferences.GetInt("coins"));
        Assert.Equal("Lullabun \"the\" bunny", Preferences.GetString("name"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.False(Preferences.HasKey("missing"));
        Assert.Equal(7, Preferences.GetInt("missing", 7));
    }

    [Fact]
    public void ACrashInTheMiddleOfASaveLeavesTheLastGoodSave()
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("coins", 10);
        Preferences.Save();
        Preferences.SetInt("coins", 99);
        // The hook runs inside the save, before the new file takes the old one's place. The
        // exception must come out as a false result and leave the file holding 10.
        Preferences.beforeCommit = () => throw new IOException("power cut");

        Assert.False(Preferences.Save());
        Preferences.beforeCommit = null;
        // What a crash leaves: a half-written temporary file beside the good one.
        File.WriteAllText(folder.File("prefs.json.tmp"), "{\"coins\": 9");
        Preferences.Reload();

        Assert.Equal(10, Preferences.GetInt("coins"));
        // The reload ignores the half-written 9 and removes the leftover.
        Assert.False(File.Exists(folder.File("prefs.json.tmp")));
    }

    [Theory]
    [InlineData("truncated", "{\"coins\": 20, \"na")]
    [InlineData("empty", "")]
    [InlineData("not an object", "[1, 2]")]
    public void UnreadableFileIsKeptAsideReportedAndTheBackupUsed(string why, string content)
    {
        using var host = new HeadlessHost();
        Preferences.SetInt("coins", 10);
        Preferences.Save();
        Preferences.SetInt("coins", 20);
        // The second save turns the file holding 10 into the backup, so 10 is what must return
        // once the main file is overwritten. An empty file counts as damaged too, not as a save
        // without values.
        Preferences.Save();
        File.WriteAllText(folder.File("prefs.json"), content);

        Preferences.Reload();

        Assert.Equal(10, Preferences.GetInt("coins"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "unreadable"), why);
        Assert.Single(Directory.GetFiles(folder.path, "prefs.json.unreadable-*"));
        // Saving must work again after the recovery, and the recovered value must be what it
        // writes.
        Assert.True(Preferences.Save());
        Preferences.Reload();
        Assert.Equal(10, Preferences.GetInt("coins"));
    }

    [Fact]
    public void UnreadableFileWithoutBackupStartsClean()
    {
        using var host = new HeadlessHost();
        // The folder is new, so there is no backup to fall back on. The store has to come up empty
        // with a warning and not throw.
        File.WriteAllBytes(folder.File("prefs.json"), [0xFF, 0x00, 0x7B]);

        Preferences.Reload();

        Assert.False(Preferences.HasKey("coins"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "starting clean"));
    }
}
