/*
 * Loads, reads, changes and writes the saved values, held in three dictionaries keyed by
 * enumeration member. Each value is stored in Preferences under its member's name, so renaming a
 * member loses what was saved under the old name, while reordering members does not. LoadData
 * fills every key, and the setters change only keys already present, so loading comes first.
 * Setters touch memory alone; a value reaches the store through one of the save methods.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Core;

public sealed partial class SaveManager
{
    /// <summary>
    /// These lists decide which keys are loaded and written; a new enumeration member joins them
    /// without further work here.
    /// </summary>
    private static readonly INT_Data[] IntKeys = Members<INT_Data>();
    private static readonly BOOL_Data[] BoolKeys = Members<BOOL_Data>();
    private static readonly STRING_Data[] StringKeys = Members<STRING_Data>();

    /// <summary>Owned from the very first launch, whatever the store says.</summary>
    private static readonly BOOL_Data[] StarterItems =
    [
        BOOL_Data.SLOT_1_PURCHASED, BOOL_Data.SEED_1_PURCHASED,
        BOOL_Data.BISCUIT_1_PURCHASED, BOOL_Data.BISCUIT_2_PURCHASED, BOOL_Data.BISCUIT_3_PURCHASED,
        BOOL_Data.CREAM_1_PURCHASED, BOOL_Data.CREAM_2_PURCHASED, BOOL_Data.CREAM_3_PURCHASED,
        BOOL_Data.COVER_1_PURCHASED, BOOL_Data.COVER_2_PURCHASED, BOOL_Data.COVER_3_PURCHASED,
        BOOL_Data.TOPPING_1_PURCHASED, BOOL_Data.TOPPING_2_PURCHASED, BOOL_Data.TOPPING_3_PURCHASED,
        BOOL_Data.DECORATION_1_PURCHASED, BOOL_Data.DECORATION_2_PURCHASED, BOOL_Data.DECORATION_3_PURCHASED,
        BOOL_Data.SUP_PART_1_PURCHASED, BOOL_Data.SUP_PART_2_PURCHASED, BOOL_Data.SUP_PART_3_PURCHASED,
        BOOL_Data.INF_PART_1_PURCHASED, BOOL_Data.INF_PART_2_PURCHASED, BOOL_Data.INF_PART_3_PURCHASED,
        BOOL_Data.RIBBON_1_PURCHASED, BOOL_Data.RIBBON_2_PURCHASED, BOOL_Data.RIBBON_3_PURCHASED,
        BOOL_Data.FOOD_1_PURCHASED, BOOL_Data.FOOD_2_PURCHASED, BOOL_Data.FOOD_3_PURCHASED,
        BOOL_Data.CAMERA_BACKGROUND_1_PURCHASED, BOOL_Data.CAMERA_BACKGROUND_2_PURCHASED, BOOL_Data.CAMERA_BACKGROUND_3_PURCHASED,
        BOOL_Data.ENTRANCE_WALL_1_PURCHASED, BOOL_Data.ENTRANCE_FLOOR_1_PURCHASED, BOOL_Data.ENTRANCE_DOOR_1_PURCHASED,
        BOOL_Data.ENTRANCE_RUG_1_PURCHASED, BOOL_Data.ENTRANCE_WREATH_1_PURCHASED,
        BOOL_Data.BEDROOM_WALL_1_PURCHASED, BOOL_Data.BEDROOM_FLOOR_1_PURCHASED, BOOL_Data.BEDROOM_PICTURE_1_PURCHASED,
        BOOL_Data.BEDROOM_RUG_1_PURCHASED, BOOL_Data.BEDROOM_QUILT_1_PURCHASED,
        BOOL_Data.KITCHEN_WALL_1_PURCHASED, BOOL_Data.KITCHEN_FLOOR_1_PURCHASED, BOOL_Data.KITCHEN_TABLECLOTH_1_PURCHASED,
        BOOL_Data.KITCHEN_HANGER_1_PURCHASED, BOOL_Data.KITCHEN_CURTAINS_1_PURCHASED,
        BOOL_Data.GARDEN_WALL_1_PURCHASED, BOOL_Data.GARDEN_FLOOR_1_PURCHASED, BOOL_Data.GARDEN_TILE_1_PURCHASED,
        BOOL_Data.GARDEN_FENCE_1_PURCHASED, BOOL_Data.GARDEN_WATERING_CAN_1_PURCHASED,
    ];

    /// <summary>
    /// The getters answer 0, false or an empty string when the table is not loaded or lacks the
    /// key, so an early read does not throw.
    /// </summary>
    public int CustomGetINT(INT_Data id) => integersData is not null && integersData.TryGetValue(id, out var v) ? v : 0;
    public bool CustomGetBOOL(BOOL_Data id) => booleansData is not null && booleansData.TryGetValue(id, out var v) && v;
    public string CustomGetSTRING(STRING_Data id) => stringsData is not null && stringsData.TryGetValue(id, out var v) ? v : "";

    /// <summary>
    /// A missing table is logged, but a key the table lacks is ignored without a message.
    /// </summary>
    public void CustomSetINTData(INT_Data id, int value)
    {
        if (integersData is null) LogManager.Log("IntegersData is null", LogManager.LogType.ERROR);
        else if (integersData.ContainsKey(id)) integersData[id] = value;
    }

    /// <summary>
    /// Setting a starter item to false lasts only until the next LoadData, which turns it on again.
    /// </summary>
    public void CustomSetBOOLData(BOOL_Data id, bool value)
    {
        if (booleansData is null) LogManager.Log("booleansData is null", LogManager.LogType.ERROR);
        else if (booleansData.ContainsKey(id)) booleansData[id] = value;
    }

    /// <summary>
    /// Null is stored as an empty string, so neither readers nor WriteStrings meet a null from
    /// here.
    /// </summary>
    public void CustomSetSTRINGData(STRING_Data id, string value)
    {
        if (stringsData is null) LogManager.Log("stringsData is null", LogManager.LogType.ERROR);
        else if (stringsData.ContainsKey(id)) stringsData[id] = value ?? "";
    }

    /// <summary>Writes all three tables; the store's save is atomic, so a crash mid-way keeps the last good file.</summary>
    public void CustomSaveData()
    {
        // A table that is not loaded is logged and skipped, and the other two are still written.
        WriteIntegers();
        WriteBooleans();
        WriteStrings();
        Preferences.Save();
    }

    /// <summary>
    /// Hands over only the integers; changes to booleans and strings stay in memory until
    /// CustomSaveData runs.
    /// </summary>
    private void SaveIntegers()
    {
        WriteIntegers();
        Preferences.Save();
    }

    /// <summary>
    /// Can run again: the dictionaries are kept and their entries overwritten, so changes not yet
    /// written are replaced by the stored values.
    /// </summary>
    public void LoadData()
    {
        integersData ??= new Dictionary<INT_Data, int>();
        foreach (var id in IntKeys)
        {
            var key = id.ToString();
            integersData[id] = Preferences.HasKey(key) ? Preferences.GetInt(key) : 0;
        }
        // No purchase can take the balance below 0, so a negative one is damage; it must not block every purchase.
        if (integersData[INT_Data.PLAYER_COINS] < 0)
        {
            LogManager.Log($"The saved coin balance {integersData[INT_Data.PLAYER_COINS]} is negative; it reads as 0", LogManager.LogType.WARNING);
            // Corrects the value in memory only; the store keeps the negative number until the
            // integers are next written.
            integersData[INT_Data.PLAYER_COINS] = 0;
        }
        booleansData ??= new Dictionary<BOOL_Data, bool>();
        foreach (var id in BoolKeys)
        {
            var key = id.ToString();
            // Booleans are stored as integers, and only exactly 1 reads as true. A key that was
            // never saved reads as false, except sound, which starts switched on.
            booleansData[id] = Preferences.HasKey(key) ? Preferences.GetInt(key) == 1 : id == BOOL_Data.SOUND_ENABLED;
        }
        // Must come after the loop above, so that a stored 0 or a missing key cannot take a
        // starter item away.
        foreach (var id in StarterItems) booleansData[id] = true;
        stringsData ??= new Dictionary<STRING_Data, string>();
        foreach (var id in StringKeys)
        {
            var key = id.ToString();
            stringsData[id] = Preferences.HasKey(key) ? Preferences.GetString(key) : "";
        }
    }

    private void WriteIntegers()
    {
        if (integersData is null)
        {
            LogManager.Log("integersData is null", LogManager.LogType.ERROR);
            return;
        }
        // Reading through the getter means a key absent from the table is written as 0 rather than
        // throwing.
        foreach (var id in IntKeys) Preferences.SetInt(id.ToString(), CustomGetINT(id));
    }

    private void WriteBooleans()
    {
        if (booleansData is null)
        {
            LogManager.Log("booleansData is null", LogManager.LogType.ERROR);
            return;
        }
        // The 1 written here is the value LoadData compares against, so the two must change
        // together.
        foreach (var id in BoolKeys) Preferences.SetInt(id.ToString(), CustomGetBOOL(id) ? 1 : 0);
    }

    private void WriteStrings()
    {
        if (stringsData is null)
        {
            LogManager.Log("stringData is null", LogManager.LogType.ERROR);
            return;
        }
        foreach (var id in StringKeys) Preferences.SetString(id.ToString(), CustomGetSTRING(id));
    }

    /// <summary>Every member of an enumeration in value order, without the end marker. Plain loops rather than a query:
    /// the tables are made while the first window opens, and a query over each enumeration would first be compiled.</summary>
    private static T[] Members<T>() where T : struct, Enum
    {
        // Both arrays come back in the same order, so names[i] belongs to values[i].
        var names = Enum.GetNames<T>();
        var values = Enum.GetValues<T>();
        // Holds the signed values that the sort below orders, carrying the members along: keys 0,
        // 1, -1 become -1, 0, 1 and the members move with them.
        var keys = new int[values.Length];
        var members = new T[values.Length];
        var count = 0;
        for (var i = 0; i < values.Length; i++)
        {
            // The end marker is recognised by its name, not its value. Skipping it leaves count
            // behind i, so the kept members stay packed at the front.
            if (names[i] == "MAX") continue;
            // Throws an OverflowException for a member whose value does not fit in an int.
            keys[count] = Convert.ToInt32(values[i], System.Globalization.CultureInfo.InvariantCulture);
            members[count++] = values[i];
        }
        // The runtime lists members by their unsigned value; sorting by the signed one keeps value order either way.
        Array.Sort(keys, members, 0, count);
        // Drops the slot left over by the marker: three members plus MAX fill 3 of 4 slots, and
        // the result has length 3.
        Array.Resize(ref members, count);
        return members;
    }
}
