using Lullabun.Engine;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Analytics;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Core;

/// <summary>The single store of the player's progress: three typed tables, the coin balance and the cross-scene flags.</summary>
public sealed partial class SaveManager : PersistentService<SaveManager>
{
    // Handed from room to room during one run; never saved. A run starts with them all false (GameRunState).
    public static bool playerIsSleeping;
    public static bool playerTouchedSleepingActivity;
    public static bool playerTouchedEatingActivity;
    public static bool comeFromTutorial;
    public static bool isInKitchenWithSinkHand;

    public Dictionary<INT_Data, int>? integersData;
    public Dictionary<BOOL_Data, bool>? booleansData;
    public Dictionary<STRING_Data, string>? stringsData;

    private Action<int, int>? onMoneyGained;
    private Action<int, int>? onMoneySpent;

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        if (ClaimInstance())
        {
            LoadData();
            CustomSetBOOLData(BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, false);
        }
        Screen.sleepTimeout = NeverSleep;
    }

    private const int NeverSleep = -1;

    public static int CurrentCoins => GetData(INT_Data.PLAYER_COINS);

    public static int GetData(INT_Data id) => Instance()?.CustomGetINT(id) ?? 0;
    public static bool GetData(BOOL_Data id) => Instance()?.CustomGetBOOL(id) ?? false;
    public static string GetData(STRING_Data id) => Instance()?.CustomGetSTRING(id) ?? "";
    public static void SetData(INT_Data id, int value) => Instance()?.CustomSetINTData(id, value);
    public static void SetData(BOOL_Data id, bool value) => Instance()?.CustomSetBOOLData(id, value);
    public static void SetData(STRING_Data id, string value) => Instance()?.CustomSetSTRINGData(id, value);
    public static void SaveData() => Instance()?.CustomSaveData();

    public void SetListener_OnMoneyGained(Action<int, int>? listener) => onMoneyGained = listener;
    public void SetListener_OnMoneySpent(Action<int, int>? listener) => onMoneySpent = listener;

    /// <summary>Adds coins, saves the balance, tells the coin label, plays the coin sound and optionally reports the earning.</summary>
    public static void AddCoins(int amount, string reasonID, bool sendAnalytics)
    {
        var store = Instance();
        if (store is null) return;
        var previous = store.CustomGetINT(INT_Data.PLAYER_COINS);
        // A huge reward must not wrap the balance round to a negative number.
        var current = (int)Math.Clamp((long)previous + amount, int.MinValue, int.MaxValue);
        store.CustomSetINTData(INT_Data.PLAYER_COINS, current);
        store.SaveIntegers();
        store.onMoneyGained?.Invoke(previous, current);
        LogManager.Log("Coins gained event raised", LogManager.LogType.DEBUG);
        AudioManager.PlaySound(SoundID.UI_COINS_UP, false);
        if (sendAnalytics) SendMoneyEvent(AnalyticsEventTypes.EARN_MONEY, reasonID, amount, current);
    }

    /// <summary>Pays for something; false (with the refusal sound) when the balance is too small.</summary>
    public static bool SpendCoins(int amount, string reasonID, bool canAddExperience)
    {
        var store = Instance();
        if (store is null) return false;
        var previous = store.CustomGetINT(INT_Data.PLAYER_COINS);
        if (previous < amount)
        {
            AudioManager.PlaySound(SoundID.UI_CANT_PURCHASE_ITEM, false);
            return false;
        }
        if (amount <= 0) return true;
        var current = (int)Math.Clamp((long)previous - amount, 0, int.MaxValue);
        store.CustomSetINTData(INT_Data.PLAYER_COINS, current);
        store.SaveIntegers();
        store.onMoneySpent?.Invoke(previous, current);
        if (canAddExperience) PlayerStatus.AddExperience(1);
        AudioManager.PlaySound(SoundID.UI_PURCHASE_ITEM, false);
        SendMoneyEvent(AnalyticsEventTypes.SPEND_MONEY, reasonID, amount, current);
        return true;
    }

    /// <summary>Reports coins that were already added one by one (the mystery box's stars).</summary>
    public static void SendOnlyCurrencyAnalytics(int amount, string reasonID)
    {
        if (Instance() is null) return;
        SendMoneyEvent(AnalyticsEventTypes.EARN_MONEY, reasonID, amount, CurrentCoins);
    }

    private static void SendMoneyEvent(AnalyticsEventTypes type, string reason, int amount, int balance)
    {
        var parameters = new List<ParameterWrapper>
        {
            new("REASON", reason),
            new("MONEY_AMOUNT", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("BALANCE", balance.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        AnalyticsManager.SendCustomEvent(type, parameters);
    }

    private static SaveManager? Instance() => InstanceOrReport();
}
