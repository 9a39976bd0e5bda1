using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>
/// What every room's decorator does on its decoration canvas: restores the saved looks when the room starts, lets the
/// child pick one of five categories, step through its looks (previewed on the room at once) and select, buy or unlock
/// the previewed look. The rooms say which catalogues, targets and store keys their five categories use.
/// </summary>
public abstract partial class RoomDecorator : Behaviour
{
    public const int Categories = 5;
    public const int None = -1;

    /// <summary>Where the selection panel comes to rest once a category was chosen.</summary>
    public const float PanelRestY = 9f;
    public const float PanelSeconds = 0.4f;

    public RectTransform? selectionPanel;
    public Text? objectName;
    public Button? purchaseButton;
    public Sprite? defaultButtonSprite;
    public Sprite? greenButtonSprite;

    /// <summary>The previewed look of each category, by category number.</summary>
    protected readonly int[] previewIndex = new int[Categories];

    protected int current = None;

    public int actualCategory => current;

    public int PreviewIndex(int category) => (uint)category < Categories ? previewIndex[category] : 0;

    // --- what each room says about its categories ---

    public abstract ScriptableFurniture? Catalogue(int category);

    /// <summary>The store key of the category's chosen look.</summary>
    public abstract SaveManager.INT_Data ChosenKey(int category);

    /// <summary>The ownership flag of the category's look 0; look i's flag is this one's number plus i.</summary>
    public abstract SaveManager.BOOL_Data FirstOwnedFlag(int category);

    /// <summary>The spending reason's start, to which the category's name is added.</summary>
    protected abstract string ReasonPrefix(int category);

    protected abstract string CategoryName(int category);

    protected abstract Button? CategoryButton(int category);

    /// <summary>Puts <paramref name="look"/> (number <paramref name="index"/>) on the category's targets; a preview may
    /// reach further than the restore at scene start.</summary>
    protected abstract void Apply(int category, Furniture look, int index, bool preview);

    // --- the shared algorithm ---

    protected override void Start()
    {
        for (var c = 0; c < Categories; c++) previewIndex[c] = SavedChoice(c);
    }

    /// <summary>Applies the saved look of all five categories; called once by the room when its scene starts.</summary>
    public void LoadConfiguration()
    {
        for (var c = 0; c < Categories; c++)
        {
            var index = SavedChoice(c);
            var look = Catalogue(c)?.Get(index);
            if (look is null)
            {
                LogManager.Log(GetType().Name + " has no look " + index + " for " + CategoryName(c), LogManager.LogType.ERROR);
                continue;
            }
            Apply(c, look, index, preview: false);
        }
    }

    /// <summary>The saved choice of a category as a look the catalogue has: a damaged value (above the last look, or
    /// negative) is read as the nearest one, and the store keeps what it holds.</summary>
    public int SavedChoice(int category)
    {
        var saved = SaveManager.GetData(ChosenKey(category));
        var last = Math.Min(ScriptableFurniture.MaxLooks, Math.Max(1, Catalogue(category)?.count ?? 1)) - 1;
        return Math.Clamp(saved, 0, last);
    }

    public bool IsOwned(int category, int index) =>
        (uint)index < ScriptableFurniture.MaxLooks && SaveManager.GetData((SaveManager.BOOL_Data)((int)FirstOwnedFlag(category) + index));

    /// <summary>Chooses the category to edit (the five category buttons).</summary>
    public void SetActualFurnitureID(int category)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if ((uint)category >= Categories)
        {
            LogManager.Log(GetType().Name + " has no category " + category, LogManager.LogType.ERROR);
            return;
        }
        if (current == None)
        {
            CustomInputManager.inputAllowed = false;
            StartCoroutine(BringPanelIn());
        }
        else
        {
            // An unbought preview of the category left behind must not stay on the room.
            previewIndex[current] = SavedChoice(current);
            SetChanges(current);
        }
        current = category;
        SetChanges(current);
        UncolorAllSelectionButtons();
        Highlight(CategoryButton(category), true);
        ChangeSelectionPanelName();
    }

    private IEnumerator BringPanelIn()
    {
        if (selectionPanel is not null)
        {
            var from = selectionPanel.anchoredPosition;
            var to = new Vector2(from.X, PanelRestY);
            var start = Time.timeAsDouble;
            while (Time.timeAsDouble - start < PanelSeconds)
            {
                var t = (float)((Time.timeAsDouble - start) / PanelSeconds);
                selectionPanel.anchoredPosition = Vector2.Lerp(from, to, t);
                yield return null;
            }
            selectionPanel.anchoredPosition = to;
        }
        CustomInputManager.inputAllowed = true;
    }

    public void NextOption() => Step(+1);

    public void PreviousOption() => Step(-1);

    private void Step(int by)
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if (current == None) return;
        var last = Math.Max(1, Catalogue(current)?.count ?? 1) - 1;
        previewIndex[current] = Math.Clamp(previewIndex[current] + by, 0, last);
        SetChanges(current);
        ChangeSelectionPanelName();
    }

    /// <summary>Shows the category's previewed look on the room and sets the purchase button for it.</summary>
    public void SetChanges(int category)
    {
        if ((uint)category >= Categories) return;
        var index = previewIndex[category];
        var look = Catalogue(category)?.Get(index);
        if (look is null) return;
        Apply(category, look, index, preview: true);
        if (IsOwned(category, index))
        {
            var chosen = index == SavedChoice(category);
            SetButton(chosen ? TraductionID.SELECTED : TraductionID.SELECT, chosen);
        }
        else
        {
            SetButton(look.videoReward ? VideoLabel : look.price.ToString(System.Globalization.CultureInfo.InvariantCulture) + CoinMark);
        }
    }

    /// <summary>Selects, buys or unlocks the previewed look (the purchase button).</summary>
    public void Select()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if (current == None) return;
        var category = current;
        var index = previewIndex[category];
        var look = Catalogue(category)?.Get(index);
        if (look is null) return;
        if (IsOwned(category, index))
        {
            SaveManager.SetData(ChosenKey(category), index);
            SetButton(TraductionID.SELECTED, true);
        }
        else if (look.videoReward)
        {
            AdsManager.ShowVideoReward(() => Take(category, index));
        }
        else if (SaveManager.SpendCoins(look.price, ReasonPrefix(category) + CategoryName(category), true))
        {
            Take(category, index);
        }
    }

    private void Take(int category, int index)
    {
        SaveManager.SetData((SaveManager.BOOL_Data)((int)FirstOwnedFlag(category) + index), true);
        SaveManager.SetData(ChosenKey(category), index);
        if (category == current && index == previewIndex[category]) SetButton(TraductionID.SELECTED, true);
    }

    /// <summary>Leaving decoration mode: the saved choices come back, taking any unbought preview off the room.</summary>
    public void Close()
    {
        for (var c = 0; c < Categories; c++) previewIndex[c] = SavedChoice(c);
        if (current != None) SetChanges(current);
    }

    /// <summary>Puts a look on one target: its material when it has one, its mesh when it has one.</summary>
    protected static void Put(Furniture look, MeshRenderer? renderer, bool withMesh = true, bool withMaterial = true)
    {
        if (renderer is null) return;
        if (withMaterial && look.mat is not null) renderer.material = look.mat;
        if (withMesh && look.mesh is not null)
        {
            var filter = renderer.GetComponent<MeshFilter>();
            if (filter is not null) filter.mesh = look.mesh;
        }
    }

    protected static void Put(Furniture look, MeshRenderer?[] renderers, bool withMesh = true, bool withMaterial = true)
    {
        for (var i = 0; i < renderers.Length; i++) Put(look, renderers[i], withMesh, withMaterial);
    }
}
