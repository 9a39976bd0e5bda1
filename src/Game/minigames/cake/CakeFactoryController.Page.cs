using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Cake;

// The bottom bar: one button per row of the current step's table, with its picture, name and price.
public sealed partial class CakeFactoryController
{
    public const string VideoLabel = "AD <sprite=1>";
    public const string CoinMark = "<sprite=0>";

    /// <summary>How many rows each step's table may have: the owned flags of each kind run this far.</summary>
    private static readonly int[] FlagRuns = [9, 10, 9, 11, 11];

    private static readonly SaveManager.BOOL_Data[] FirstFlags =
    [
        SaveManager.BOOL_Data.BISCUIT_1_PURCHASED, SaveManager.BOOL_Data.CREAM_1_PURCHASED, SaveManager.BOOL_Data.COVER_1_PURCHASED,
        SaveManager.BOOL_Data.TOPPING_1_PURCHASED, SaveManager.BOOL_Data.DECORATION_1_PURCHASED,
    ];

    /// <summary>The owned flag of row <paramref name="row"/> of the step's table; null past the flags of its kind.</summary>
    public static SaveManager.BOOL_Data? OwnedFlag(Parts step, int row)
    {
        var s = (int)step;
        if (s < 0 || s >= FirstFlags.Length || row < 0 || row >= FlagRuns[s]) return null;
        return FirstFlags[s] + row;
    }

    private static bool Owned(Parts step, int row) => OwnedFlag(step, row) is { } flag && SaveManager.GetData(flag);

    /// <summary>What a row of the current step offers: its name, picture, price and whether a video unlocks it; null for no row.</summary>
    public (string name, Sprite? icon, int price, bool video)? Row(Parts step, int i)
    {
        switch (step)
        {
            case Parts.BISCUIT when biscuits?.biscuits is { } list && i >= 0 && i < list.Count && list[i] is { } b: return (b.id.ToString(), b.icon, b.price, b.videoReward);
            case Parts.CREAM when creams?.creams is { } list && i >= 0 && i < list.Count && list[i] is { } c: return (c.id.ToString(), c.icon, c.price, c.videoReward);
            case Parts.COVER when covers?.covers is { } list && i >= 0 && i < list.Count && list[i] is { } v: return (v.id.ToString(), v.icon, v.price, v.videoReward);
            case Parts.TOPING when toppings?.toppings is { } list && i >= 0 && i < list.Count && list[i] is { } t: return (t.id.ToString(), t.icon, t.price, t.videoReward);
            case Parts.DECORATION when decorations?.decorations is { } list && i >= 0 && i < list.Count && list[i] is { } d: return (d.id.ToString(), d.icon, d.price, d.videoReward);
            default: return null;
        }
    }

    /// <summary>The number of rows of the step's table (0 when it is missing).</summary>
    public int TableLength(Parts step) => step switch
    {
        Parts.BISCUIT => biscuits?.biscuits?.Count ?? 0,
        Parts.CREAM => creams?.creams?.Count ?? 0,
        Parts.COVER => covers?.covers?.Count ?? 0,
        Parts.TOPING => toppings?.toppings?.Count ?? 0,
        Parts.DECORATION => decorations?.decorations?.Count ?? 0,
        _ => 0,
    };

    private int ButtonCount => buttonsParent?.childCount ?? 0;

    private Transform Button(int i) => buttonsParent!.GetChild(i);

    private void HideButtons()
    {
        for (var i = 0; i < ButtonCount; i++) Button(i).gameObject.SetActive(false);
    }

    private static Button? Clickable(Transform button) => button.childCount > 0 ? button.GetChild(0).GetComponent<Button>() : null;

    private static Image? Icon(Transform button) =>
        button.childCount > 0 && button.GetChild(0).childCount > 0 ? button.GetChild(0).GetChild(0).GetComponent<Image>() : null;

    private static Text? NameLabel(Transform button) =>
        button.childCount > 0 && button.GetChild(0).childCount > 1 ? button.GetChild(0).GetChild(1).GetComponent<Text>() : null;

    private static Text? PriceLabel(Transform button) =>
        button.childCount > 1 && button.GetChild(1).childCount > 0 ? button.GetChild(1).GetChild(0).GetComponent<Text>() : null;

    /// <summary>Lays out the bottom bar for <see cref="actualPart"/>.</summary>
    public void BuildPage()
    {
        if (buttonsParent is null) return;
        HideButtons();
        ShowRows(Parts.BISCUIT, setNames: false);
        var step = actualPart;
        var length = TableLength(step);
        for (var i = 0; i < ButtonCount; i++)
        {
            var click = Clickable(Button(i));
            if (click is null) continue;
            click.onClick.RemoveAllListeners();
            if (step > Parts.DECORATION || step < Parts.BISCUIT) continue;
            var row = i;
            var price = length == 0 ? 0 : Row(step, Math.Min(i, length - 1))?.price ?? 0;
            click.onClick.AddListener(() => Choose(step, row, price));
        }
        switch (step)
        {
            case Parts.BISCUIT:
            case Parts.BOX:
                break;
            case Parts.CREAM:
                if (TableExists(creams is null, creams?.creams is null, "creams")) ShowRows(step, setNames: true);
                break;
            case Parts.COVER:
                if (TableExists(covers is null, covers?.covers is null, "covers")) ShowRows(step, setNames: true);
                break;
            case Parts.TOPING:
                if (TableExists(toppings is null, toppings?.toppings is null, "toppings")) ShowRows(step, setNames: true);
                break;
            case Parts.DECORATION:
                if (TableExists(decorations is null, decorations?.decorations is null, "decorations")) ShowRows(step, setNames: true);
                break;
            default:
                LogManager.Log("actualPart not found: " + step, LogManager.LogType.WARNING);
                break;
        }
        if (step > Parts.DECORATION) return;
        for (var i = 0; i < ButtonCount && i < length; i++)
        {
            if (Row(step, i) is not { } row) continue;
            var button = Button(i);
            if (NameLabel(button) is { } name) name.text = ((int)step switch
            {
                0 => ((BiscuitID)i).ToString(),
                1 => ((CreamID)i).ToString(),
                2 => ((CoverID)i).ToString(),
                3 => ((ToppingID)i).ToString(),
                _ => ((DecorationID)i).ToString(),
            });
            if (PriceLabel(button) is not { } price) continue;
            if (Owned(step, i))
            {
                if (Translator.Exists()) Translator.GetTraduction(price, TraductionID.SELECT);
                else price.text = TraductionID.SELECT.ToString();
            }
            else
            {
                price.text = row.video ? VideoLabel : row.price + CoinMark;
            }
        }
    }

    /// <summary>Whether the step's table can be shown; a missing one is reported and leaves the bar empty rather than
    /// showing the biscuits under another step's choice.</summary>
    private bool TableExists(bool tableMissing, bool listMissing, string name)
    {
        if (tableMissing || listMissing) HideButtons();
        if (tableMissing) LogManager.Log(name + " is null", LogManager.LogType.ERROR);
        else if (listMissing) LogManager.Log(name + "." + name + " is null", LogManager.LogType.ERROR);
        return !tableMissing && !listMissing;
    }

    /// <summary>Hides the bar, then shows one button with its row's picture for every row of the step's table.</summary>
    private void ShowRows(Parts step, bool setNames)
    {
        if (setNames) HideButtons();
        var length = TableLength(step);
        for (var i = 0; i < ButtonCount && i < length; i++)
        {
            if (Row(step, i) is not { } row) continue;
            var button = Button(i);
            button.gameObject.SetActive(true);
            if (Icon(button) is { } icon) icon.sprite = row.icon;
            if (setNames && NameLabel(button) is { } name) name.text = row.name;
        }
    }

    /// <summary>Button <paramref name="row"/> of <paramref name="step"/>: an owned row is chosen at once, a video row after the
    /// video has rewarded, a coin row once paid for.</summary>
    public void Choose(Parts step, int row, int price)
    {
        // A second tap in the frame of a choice, or under a panel, must not pay for anything.
        if (!CustomInputManager.inputAllowed || PanelShowing() || step != actualPart) return;
        if (Row(step, row) is not { } item)
        {
            LogManager.Log("There is no " + step + " number " + row, LogManager.LogType.WARNING);
            return;
        }
        if (Owned(step, row))
        {
            AudioManager.PlaySound(SoundID.UI_CLICK, false);
            if (price > 0) plusMoneySelected += price * 10 / 100;
            Select(row);
            return;
        }
        if (item.video)
        {
            AudioManager.PlaySound(SoundID.UI_CLICK, false);
            AdsManager.ShowVideoReward(() =>
            {
                experienceGained++;
                MarkOwned(step, row, withSound: true);
                if (actualPart == step) Select(row);
            });
            return;
        }
        if (!SaveManager.SpendCoins(price, SpendReasonPrefix + item.name, false)) return;
        experienceGained++;
        plusMoneySelected += price * 10 / 100;
        MarkOwned(step, row, withSound: false);
        Select(row);
    }

    /// <summary>Keeps the row owned for good; a video unlock rings the purchase sound the store rings for coins.</summary>
    private static void MarkOwned(Parts step, int row, bool withSound)
    {
        if (OwnedFlag(step, row) is not { } flag) return;
        SaveManager.SetData(flag, true);
        SaveManager.SaveData();
        if (withSound) AudioManager.PlaySound(SoundID.UI_PURCHASE_ITEM, false);
    }

    private void SetTitle()
    {
        if (title is not null) title.text = actualPart.ToString();
    }
}
