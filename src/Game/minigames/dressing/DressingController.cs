using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>
/// The wardrobe: three categories (ribbon, upper part, lower part) whose items the child browses with the arrows and
/// sees on Lullabun at once; the select button wears the browsed item, buying it first with coins or a video. The
/// worn outfit is three indexes in the store, which every room's pet dresses from.
/// </summary>
public sealed partial class DressingController : Behaviour
{
    public const int Ribbon = 0, SupPart = 1, InfPart = 2;
    public const string CoinMark = " <sprite=0>";
    public const string VideoLabel = "AD <sprite=1>";
    public const string ClothReason = "BUY_CLOTH ";

    public List<MeshRenderer> meshRenderer_ribbon = new();
    /// <summary>Slot 0 shows the upper part, slot 1 the lower part where the two meet.</summary>
    public List<MeshRenderer> meshRenderer_supParts = new();
    public List<MeshRenderer> meshRenderer_infParts = new();
    public ScriptableDressing? ribbonInfo, supPartInfo, infPartInfo;
    public Animator? anim;

    public ParticleSystem? particles;
    public Button? leftButton, rightButton;
    public RectTransform? selectionBG;
    public Button? ribbonButton, supButton, infButton;
    public Button? selectDressButton;
    public Text? nameText, priceText, coinsText;
    public Image? purchaseButton;
    public Sprite? defaultButtonSprite, greenButtonSprite;

    public int ribbonIndex, infPartIndex, supPartIndex;
    public int maxRibbonIndex, maxInfPartIndex, maxSupPartIndex;
    public int partSelected;
    public int experienceGained;
    public bool canPlayLookAnim = true;

    /// <summary>True while a wear (its dressing animation) is running.</summary>
    public bool isDressing { get; private set; }

    // Made once, so that rebinding the arrows and the coin listeners allocates nothing.
    private Action? nextRibbon, previousRibbon, nextSup, previousSup, nextInf, previousInf, select;
    private readonly CoinCounter coins = new();

    protected override void Awake()
    {
        nextRibbon = NextRibbon;
        previousRibbon = PreviousRibbon;
        nextSup = NextSupPart;
        previousSup = PreviousSupPart;
        nextInf = NextInfPart;
        previousInf = PreviousInfPart;
        select = SelectDressing;
    }

    protected override void Start()
    {
        if (anim is null && transform.childCount > 0) anim = transform.GetChild(0).GetComponentInChildren<Animator>();
        maxRibbonIndex = Count(ribbonInfo);
        maxSupPartIndex = Count(supPartInfo);
        maxInfPartIndex = Count(infPartInfo);

        SelectCategory(Ribbon);
        ApplyItem(Ribbon, ribbonIndex);
        ApplyItem(InfPart, infPartIndex);
        ApplyItem(SupPart, supPartIndex);

        selectDressButton?.onClick.AddListener(select!);
        CustomInputManager.inputAllowed = true;
        SetMoneyListeners(coinsText);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        coins.ListenForShopClose();
    }

    protected override void OnDestroy() => selectDressButton?.onClick.RemoveAllListeners();

    private static int Count(ScriptableDressing? table) => table?.info.Count ?? 0;

    // --- tables and the store ---

    public ScriptableDressing? Table(int part) => part switch
    {
        Ribbon => ribbonInfo,
        SupPart => supPartInfo,
        _ => infPartInfo,
    };

    public int BrowsedIndex(int part) => part switch
    {
        Ribbon => ribbonIndex,
        SupPart => supPartIndex,
        _ => infPartIndex,
    };

    private void SetBrowsed(int part, int index)
    {
        if (part == Ribbon) ribbonIndex = index;
        else if (part == SupPart) supPartIndex = index;
        else infPartIndex = index;
    }

    public static SaveManager.INT_Data WornKey(int part) => part switch
    {
        Ribbon => SaveManager.INT_Data.PLAYER_RIBBON_INDEX,
        SupPart => SaveManager.INT_Data.PLAYER_SUP_PART_INDEX,
        _ => SaveManager.INT_Data.PLAYER_INF_PART_INDEX,
    };

    public static string Prefix(int part) => part switch
    {
        Ribbon => "RIBBON_",
        SupPart => "SUP_PART_",
        _ => "INF_PART_",
    };

    /// <summary>The stored worn index of a category; one outside its table (a damaged save) is reported and wears row 0.</summary>
    public int WornIndex(int part)
    {
        var index = SaveManager.GetData(WornKey(part));
        var count = Count(Table(part));
        if (index >= 0 && index < count) return index;
        if (count > 0)
            LogManager.Log("Saved " + WornKey(part) + " " + index + " is outside its wardrobe table of " + count + " items; wearing item 0",
                LogManager.LogType.ERROR);
        return 0;
    }

    /// <summary>Row <paramref name="index"/>'s owned flag, looked up by its name ("RIBBON_4_PURCHASED").</summary>
    public static bool IsOwned(int part, int index) => OwnedFlag(part, index) is { } flag && SaveManager.GetData(flag);

    private static SaveManager.BOOL_Data? OwnedFlag(int part, int index)
    {
        if (Enum.TryParse<SaveManager.BOOL_Data>(Prefix(part) + (index + 1) + "_PURCHASED", out var flag)) return flag;
        LogManager.Log("The store keeps no flag for " + Prefix(part) + (index + 1), LogManager.LogType.ERROR);
        return null;
    }

    private static void SetOwned(int part, int index)
    {
        if (OwnedFlag(part, index) is { } flag) SaveManager.SetData(flag, true);
    }

    private DressInfo? Item(int part, int index)
    {
        var table = Table(part);
        return table is not null && (uint)index < (uint)table.info.Count ? table.info[index] : null;
    }

    // --- categories ---

    public void SelectRibbon() => ChooseTab(Ribbon);
    public void SelectSupPart() => ChooseTab(SupPart);
    public void SelectInfPart() => ChooseTab(InfPart);

    private void ChooseTab(int part)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        SelectCategory(part);
    }

    /// <summary>Makes <paramref name="part"/> the browsed category and puts the worn outfit back on (dropping any preview).</summary>
    public void SelectCategory(int part)
    {
        Rebind(rightButton, part == Ribbon ? nextRibbon : part == SupPart ? nextSup : nextInf);
        Rebind(leftButton, part == Ribbon ? previousRibbon : part == SupPart ? previousSup : previousInf);
        var tab = part == Ribbon ? ribbonButton : part == SupPart ? supButton : infButton;
        if (selectionBG is not null && tab?.transform is RectTransform tabRect)
        {
            selectionBG.anchoredPosition = tabRect.anchoredPosition;
            selectionBG.localScale = new Vector3(0.8f);
            selectionBG.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        }
        partSelected = part;

        ribbonIndex = WornIndex(Ribbon);
        supPartIndex = WornIndex(SupPart);
        infPartIndex = WornIndex(InfPart);
        PutOn(Ribbon, ribbonIndex);
        PutOn(InfPart, infPartIndex);
        PutOn(SupPart, supPartIndex);
        ShowName();
        ShowSelectButton(green: true);
    }

    private static void Rebind(Button? button, Action? action)
    {
        if (button is null || action is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    // --- browsing ---

    public void NextRibbon() => Browse(Ribbon, +1);
    public void PreviousRibbon() => Browse(Ribbon, -1);
    public void NextSupPart() => Browse(SupPart, +1);
    public void PreviousSupPart() => Browse(SupPart, -1);
    public void NextInfPart() => Browse(InfPart, +1);
    public void PreviousInfPart() => Browse(InfPart, -1);

    /// <summary>Steps the browsed item with wrap-around and shows it on Lullabun; nothing is stored.</summary>
    private void Browse(int part, int step)
    {
        if (!CustomInputManager.inputAllowed) return;
        var count = Count(Table(part));
        if (count == 0) return;
        CustomInputManager.inputAllowed = false;
        var index = (BrowsedIndex(part) + step + count) % count;
        SetBrowsed(part, index);
        ApplyItem(part, index);
        CustomInputManager.inputAllowed = true;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
    }

    /// <summary>Shows one item of a category on Lullabun, plays a look at it and refreshes the labels.</summary>
    public void ApplyItem(int part, int index)
    {
        PutOn(part, index);
        StartCoroutine(LookAnimation());
        ShowPrice();
        ShowSelectButton(green: false);
    }

    private void PutOn(int part, int index)
    {
        var item = Item(part, index);
        if (item?.mat is not { } mat)
        {
            LogManager.Log("Dress item " + Prefix(part) + (index + 1) + " has no look", LogManager.LogType.ERROR);
            return;
        }
        if (part == Ribbon)
        {
            foreach (var r in meshRenderer_ribbon) SetSlot(r, 0, mat);
        }
        else if (part == InfPart)
        {
            foreach (var r in meshRenderer_infParts) SetSlot(r, 0, mat);
            foreach (var r in meshRenderer_supParts) SetSlot(r, 1, mat);
        }
        else
        {
            foreach (var r in meshRenderer_supParts) SetSlot(r, 0, mat);
        }
    }

    private static void SetSlot(MeshRenderer? renderer, int slot, Material mat)
    {
        if (renderer is null) return;
        var slots = renderer.materials;
        if (slots.Length <= slot)
        {
            var grown = new Material[slot + 1];
            for (var i = 0; i < grown.Length; i++) grown[i] = i < slots.Length ? slots[i] : mat;
            slots = grown;
        }
        slots[slot] = mat;
        renderer.materials = slots;
    }

    private IEnumerator LookAnimation()
    {
        if (!canPlayLookAnim || anim is null) yield break;
        canPlayLookAnim = false;
        var state = RandomSource.value < 0.5f ? LullabunCatalogue.LookState : LullabunCatalogue.LookState2;
        anim.Play(state, 0, 0f);
        yield return WaitFor(state, 0.99f);
        canPlayLookAnim = true;
    }

    /// <summary>Waits until <paramref name="state"/> is current and has reached <paramref name="normalizedTime"/>; it stops
    /// waiting when another animation takes over, or when the state never comes (no animator, a missing state).</summary>
    private IEnumerator WaitFor(string state, float normalizedTime)
    {
        var give = Time.timeAsDouble + 2.0;
        while (anim is not null && !anim.GetCurrentAnimatorStateInfo(0).IsName(state))
        {
            if (Time.timeAsDouble > give) yield break;
            yield return null;
        }
        while (anim is not null)
        {
            var info = anim.GetCurrentAnimatorStateInfo(0);
            if (!info.IsName(state) || info.normalizedTime >= normalizedTime) yield break;
            yield return null;
        }
    }

    // --- labels ---

    private void ShowName()
    {
        if (nameText is null || Item(partSelected, BrowsedIndex(partSelected)) is not { } item) return;
        Say(nameText, item.name);
    }

    /// <summary>The browsed item's name, and on the select button what choosing it takes: "SELECT" for an item she owns or
    /// a free one, the price and the coin mark, or the video mark.</summary>
    public void ShowPrice()
    {
        var index = BrowsedIndex(partSelected);
        if (Item(partSelected, index) is not { } item) return;
        if (nameText is not null) Say(nameText, item.name);
        if (priceText is null) return;
        // An owned item reads "SELECT" whatever it cost: a video item once unlocked is not offered for a video again.
        if (IsOwned(partSelected, index) || (item.price == 0 && !item.buyWithAds)) Say(priceText, TraductionID.SELECT);
        else if (item.price != 0) priceText.text = item.price + CoinMark;
        else priceText.text = VideoLabel;
    }

    /// <summary>The select button turns green and reads "SELECTED" while the browsed item is the worn one.</summary>
    private void ShowSelectButton(bool green)
    {
        var worn = BrowsedIndex(partSelected) == SaveManager.GetData(WornKey(partSelected));
        if (purchaseButton is not null) purchaseButton.sprite = green || worn ? greenButtonSprite : defaultButtonSprite;
        if ((green || worn) && priceText is not null) Say(priceText, TraductionID.SELECTED);
    }

    private static void Say(Text label, TraductionID id)
    {
        if (Translator.Exists()) Translator.GetTraduction(label, id);
        else label.text = id.ToString();
    }
}
