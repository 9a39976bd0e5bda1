/*
 * Pins down SaveManager's behaviour: defaults, key names, what reaches the disk, coin arithmetic,
 * and runs with no store or with two. Each test starts on an empty data folder with LogManager
 * created before SaveManager, so that the store's messages are captured. AudioManager,
 * AnalyticsManager and PlayerStatus are left out on purpose: tests count the complaint each absent
 * service leaves in the log to see whether it was called.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Tests.Support;
using static Lullabun.Game.Core.SaveManager;

namespace Lullabun.Game.Tests.Core;

public sealed class SaveManagerTests : IDisposable
{
    private readonly GameHost game = new();

    public SaveManagerTests()
    {
        GameHost.Service<LogManager>();
        GameHost.Service<SaveManager>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A host restart brings back no services, so both are created again, and the new store sees
    /// only what was saved.
    /// </summary>
    private void Restart()
    {
        game.Restart();
        GameHost.Service<LogManager>();
        GameHost.Service<SaveManager>();
    }

    [Fact]
    public void AnEmptyStoreGivesZerosEmptyTextsAndOnlySoundAndTheStarterItemsOwned()
    {
        // MAX is an end marker, not a stored value, so it is left out here and in the two checks
        // below.
        Assert.All(Enum.GetValues<INT_Data>().Where(i => i != INT_Data.MAX), id => Assert.Equal(0, GetData(id)));
        Assert.All(Enum.GetValues<STRING_Data>().Where(i => i != STRING_Data.MAX), id => Assert.Equal("", GetData(id)));
        var owned = Enum.GetValues<BOOL_Data>().Where(b => b != BOOL_Data.MAX && GetData(b)).ToHashSet();
        Assert.Contains(BOOL_Data.SOUND_ENABLED, owned);
        Assert.Contains(BOOL_Data.BISCUIT_3_PURCHASED, owned);
        Assert.Contains(BOOL_Data.GARDEN_WATERING_CAN_1_PURCHASED, owned);
        Assert.DoesNotContain(BOOL_Data.SEED_2_PURCHASED, owned);
        Assert.DoesNotContain(BOOL_Data.CAMERA_STICKER_1_PURCHASED, owned);
        Assert.DoesNotContain(BOOL_Data.SLOT_2_PURCHASED, owned);
        Assert.Equal(53, owned.Count); // sound + 52 starter items
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void KeysAreTheMemberNamesAndBooleansAreStoredAsOneAndZero()
    {
        SetData(INT_Data.PLAYER_RIBBON_INDEX, 4);
        SetData(BOOL_Data.HAND_BED, true);
        SetData(STRING_Data.SLOT_2_SEED, "CARROT");
        SaveData();

        Assert.Equal(4, Preferences.GetInt("PLAYER_RIBBON_INDEX"));
        Assert.Equal(1, Preferences.GetInt("HAND_BED"));
        // Never set in this test; the key count below shows that a save writes untouched members
        // too.
        Assert.Equal(0, Preferences.GetInt("TUTORIAL_COMPLETED"));
        Assert.Equal("CARROT", Preferences.GetString("SLOT_2_SEED"));
        Assert.False(Preferences.HasKey("MAX"));
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(game.dataFolder, "prefs.json")));
        // Every member but the end markers; boolean value 229 has no member and so no key.
        Assert.Equal(28 + 238 + 16, file.RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void ValuesSurviveARestartOnlyWhenSavedAndStarterItemsAndGreetingAreForced()
    {
        // 3 is saved and the later 4 is not, so 3 must come back. The other two are saved with
        // values that the next start must override: a starter item marked as not owned, and a
        // greeting marked as already played.
        SetData(INT_Data.KITCHEN_WALL, 3);
        SetData(BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, true);
        SetData(BOOL_Data.FOOD_1_PURCHASED, false);
        SaveData();
        SetData(INT_Data.KITCHEN_WALL, 4); // never saved

        Restart();

        Assert.Equal(3, GetData(INT_Data.KITCHEN_WALL));
        Assert.True(GetData(BOOL_Data.FOOD_1_PURCHASED));
        Assert.False(GetData(BOOL_Data.SAY_HELLO_ANIMATION_PLAYED));
    }

    [Fact]
    public void ABooleanStoredAsTwoReadsFalse()
    {
        // Written past the store, straight into the preferences. The store works from its own
        // copy, so only the restart makes it read the 2, which is neither of the stored forms 1
        // and 0.
        Preferences.SetInt("HAND_CAKE", 2);
        Preferences.Save();
        Restart();
        Assert.False(GetData(BOOL_Data.HAND_CAKE));
    }

    [Fact]
    public void AddCoinsSavesTellsTheLabelAndOnlyTheLatestListener()
    {
        var first = new List<(int, int)>();
        var second = new List<(int, int)>();
        // Setting a listener replaces the previous one, so this one must hear nothing.
        SaveManager.GetInstance()!.SetListener_OnMoneyGained((a, b) => first.Add((a, b)));
        SaveManager.GetInstance()!.SetListener_OnMoneyGained((a, b) => second.Add((a, b)));

        AddCoins(5, "X", false);
        AddCoins(10, "Y", true);

        Assert.Equal(15, CurrentCoins);
        // The coin sound is asked for twice; only the second gain is reported to analytics.
        Assert.Equal(2, game.Log.Lines.Count(l => l.text == "Warning: AudioManager is not initialized"));
        Assert.Equal(1, game.Log.Lines.Count(l => l.text == "Error: AnalyticsManager is null"));
        Assert.Empty(first);
        // Each pair is the balance before and after: 5 coins take it from 0 to 5, then 10 take it
        // from 5 to 15.
        Assert.Equal([(0, 5), (5, 15)], second);
        // Rereads the file, so finding 15 proves that AddCoins saved without a SaveData call.
        Preferences.Reload();
        Assert.Equal(15, Preferences.GetInt("PLAYER_COINS"));
    }

    [Fact]
    public void AddingCoinsNeverWrapsTheBalanceNegative()
    {
        // This leaves room for only 10 more coins. Adding 100 would overflow an int into a
        // negative number, so the balance must stop at int.MaxValue.
        AddCoins(int.MaxValue - 10, "COINS_INIT", false);
        AddCoins(100, "COINS_INIT", false);
        Assert.Equal(int.MaxValue, CurrentCoins);
    }

    /// <summary>
    /// The rows cover a normal spend, a price equal to the balance, one coin too many, and prices
    /// of zero and below. The last two succeed but move no coins, so a price of -5 does not raise
    /// the balance to 105.
    /// </summary>
    [Theory]
    [InlineData(100, 30, true, 70, true)]
    [InlineData(100, 100, true, 0, false)]
    [InlineData(100, 101, false, 100, true)]
    [InlineData(100, 0, true, 100, true)]
    [InlineData(100, -5, true, 100, false)]
    public void SpendCoinsPaysOnlyWhatTheBalanceCovers(int balance, int price, bool expected, int after, bool canAddExperience)
    {
        // This gain asks for a coin sound itself, so the sound count below starts at 1 and reaches
        // 2 only for a positive price.
        AddCoins(balance, "COINS_INIT", false);
        var calls = 0;
        SaveManager.GetInstance()!.SetListener_OnMoneySpent((_, _) => calls++);
        Preferences.SetInt("PLAYER_COINS", -1); // only a real spend writes the balance again

        Assert.Equal(expected, SpendCoins(price, "FOOD 1", canAddExperience));

        Assert.Equal(after, CurrentCoins);
        // Success alone is not a spend: free items return true without a listener call, a write or
        // a report.
        var spent = expected && price > 0;
        Assert.Equal(spent ? 1 : 0, calls);
        // The -1 planted above survives a refusal or a free item, which shows that neither wrote
        // the balance.
        Assert.Equal(spent ? after : -1, Preferences.GetInt("PLAYER_COINS"));
        // A refusal and a real spend each ask for a sound; only a real spend is reported.
        Assert.Equal(price > 0 ? 2 : 1, game.Log.Lines.Count(l => l.text == "Warning: AudioManager is not initialized"));
        Assert.Equal(spent ? 1 : 0, game.Log.Lines.Count(l => l.text == "Error: AnalyticsManager is null"));
        // Only a real spend that may earn experience asks the pet status for a point (and, with none here, is told it is missing).
        Assert.Equal(spent && canAddExperience ? 1 : 0, game.Log.Lines.Count(l => l.text == "Error: PlayerStatus is null"));
    }

    [Fact]
    public void WithoutAStoreEveryOperationReportsAndReturnsNeutralValues()
    {
        // Starts a run with only LogManager, undoing the constructor's store.
        game.Restart();
        GameHost.Service<LogManager>();
        Assert.Equal(0, GetData(INT_Data.PLAYER_COINS));
        Assert.False(GetData(BOOL_Data.SOUND_ENABLED));
        Assert.Equal("", GetData(STRING_Data.SLOT_1_SEED));
        Assert.False(SpendCoins(1, "X", false));
        AddCoins(1, "X", false);
        SaveData();
        // One line for each call above: three reads, a spend, a gain and a save.
        Assert.Equal(6, game.Log.Lines.Count(l => l.text == "Error: SaveManager is null"));
    }

    [Fact]
    public void ASecondStoreReportsItselfAndGoesAway()
    {
        // The constructor already made the first store, so this copy is the duplicate.
        var second = new GameObject("Store copy").AddComponent<SaveManager>();
        game.host.Step();
        // The reference is still held, but a destroyed engine object compares equal to null.
        Assert.True(second == null);
        Assert.True(game.Log.Contains(LogLevel.Error, "Error: Store copy duplicated"));
        // The duplicate's removal must not clear the registered first store.
        Assert.True(SaveManager.IsInitialized());
    }
}
