/*
 * Puts damaged prefs.json files into a run's data folder, restarts the run so they are read, and
 * checks what the store recovers. The damage must be on disk before the restart, and the services
 * must be created again after it, by StartStore or by the whole boot. Later save and restart
 * rounds check that the recovery lasts.
 */
using System.Text;
using Lullabun.Game.Core;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.SaveManager;
using Lullabun.Game.Core.Scenes;

namespace Lullabun.Game.Tests.Core;

/// <summary>A child's save damaged on disk, read back by the game's data store across restarts.</summary>
public sealed class DamagedSaveGameTests : IDisposable
{
    private readonly GameHost game = new();

    public DamagedSaveGameTests() => DeviceInfo.SetClock(() => new DateTime(2026, 12, 22, 10, 0, 0));

    public void Dispose()
    {
        // The clock and the permissions are static, so they are reset here to keep them from
        // reaching other tests.
        DeviceInfo.SetClock(null);
        Permission.ResetAll();
        game.Dispose();
    }

    private string Prefs => Path.Combine(game.dataFolder, "prefs.json");

    /// <summary>
    /// Takes raw bytes because a C# string cannot carry the invalid UTF-8 that the tests need.
    /// </summary>
    private void WriteSave(params byte[][] parts)
    {
        File.WriteAllBytes(Prefs, parts.SelectMany(p => p).ToArray());
        game.Restart();
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private void StartStore()
    {
        GameHost.Service<LogManager>();
        GameHost.Service<SaveManager>();
    }

    [Fact]
    public void ABadCharacterInASavedTextKeepsTheCoinsAndTheGateDoesNotAskAgainThroughTwoRestarts()
    {
        WriteSave(Text("{\"AGE_SELECTED\": 1, \"TUTORIAL_COMPLETED\": 1, \"PLAYER_COINS\": 777, \"SLOT_1_SEED\": \"CAR"), [0xC3],
            Text("ROT\", \"SLOT_2_SEED\": \"\\ud800\"}"));

        var splash = game.host.LaunchToSplashEnd();
        Assert.True(game.host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Entrance, 5));
        Assert.False(splash.ageGateShown);
        Assert.Equal(777, CurrentCoins);
        Assert.Equal("CAR\uFFFDROT", GetData(STRING_Data.SLOT_1_SEED));
        Assert.Equal("\uFFFD", GetData(STRING_Data.SLOT_2_SEED));

        for (var launch = 0; launch < 2; launch++)
        {
            SaveData();
            game.Restart();
            StartStore();
            Assert.Equal(777, CurrentCoins);
            Assert.True(GetData(BOOL_Data.AGE_SELECTED));
        }
        Assert.Contains("\"PLAYER_COINS\": 777", File.ReadAllText(Prefs + ".bak"), StringComparison.Ordinal);
        // Bad characters are repaired in place, so no file may have been set aside as unreadable.
        Assert.Empty(Directory.GetFiles(game.dataFolder, "*.unreadable-*"));
    }

    [Fact]
    public void AnUnreadableSaveFallsBackToItsBackupAndTheDamagedFileIsNeverRotatedAway()
    {
        StartStore();
        // Each gain saves, so the file ends at 777 while its backup keeps the earlier 700, the
        // balance expected after the damage.
        AddCoins(700, "TEST", false);
        AddCoins(77, "TEST", false);
        // Cut off before the closing brace, so the file does not parse as JSON.
        File.WriteAllText(Prefs, "{\"PLAYER_COINS\": 9");
        game.Restart();
        StartStore();

        Assert.Equal(700, CurrentCoins);
        for (var launch = 0; launch < 2; launch++)
        {
            SaveData();
            game.Restart();
            StartStore();
        }
        Assert.Equal(700, CurrentCoins);
        // Exactly one set-aside copy, with its bytes unchanged, must remain after the further
        // saves.
        Assert.Equal("{\"PLAYER_COINS\": 9", File.ReadAllText(Assert.Single(Directory.GetFiles(game.dataFolder, "prefs.json.unreadable-*"))));
    }

    [Fact]
    public void ANegativeBalanceReadsAsZeroWithALogLineAndCoinsCanBeEarnedAgain()
    {
        WriteSave(Text("{\"PLAYER_COINS\": -50, \"PLAYER_EXPERIENCE\": 12}"));
        StartStore();

        Assert.Equal(0, CurrentCoins);
        Assert.Equal(12, GetData(INT_Data.PLAYER_EXPERIENCE));
        Assert.True(game.Log.Contains(LogLevel.Warning, "coin balance -50 is negative"));
        // Starting from zero gives 5; adding to the stored -50 would give -45.
        AddCoins(5, "TEST", false);
        Assert.Equal(5, Preferences.GetInt("PLAYER_COINS"));
    }
}
