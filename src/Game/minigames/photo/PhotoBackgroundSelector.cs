using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Photo;

/// <summary>The panel that picks the booth's background from the frames' patterns: browse, buy with coins, choose.</summary>
public sealed class PhotoBackgroundSelector : Behaviour
{
    public const string Reason = "PHOTO_BG";

    public ScriptablePhotoBackgrounds? backgrounds;
    public Text? title, price;
    public Image? starImage;
    public Image? background;
    public GameObject? generalCanvas;
    public int index;

    private int Count => backgrounds?.backgrounds.Count ?? 0;

    /// <summary>The stored background, or the first one when the saved value is outside the table.</summary>
    public static int Stored(int count)
    {
        var stored = SaveManager.GetData(SaveManager.INT_Data.PHOTO_BACKGROUND);
        if (stored >= 0 && stored < count) return stored;
        if (count > 0) LogManager.Log("Saved PHOTO_BACKGROUND " + stored + " is outside its table of " + count + "; showing the first", LogManager.LogType.WARNING);
        return 0;
    }

    public void Open()
    {
        if (!CustomInputManager.inputAllowed) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        gameObject.SetActive(true);
        generalCanvas?.SetActive(false);
        index = Stored(Count);
        Refresh();
        transform.localScale = new Vector3(0.85f);
        transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    private void Step(int step)
    {
        if (Count == 0) return;
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        index = Math.Clamp(index + step, 0, Count - 1);
        Refresh();
    }

    private void Refresh()
    {
        if (backgrounds is null || (uint)index >= (uint)Count) return;
        var row = backgrounds.backgrounds[index];
        if (title is not null)
        {
            if (Translator.Exists()) Translator.GetTraduction(title, row.name);
            else title.text = row.name.ToString();
        }
        if (background is not null) background.sprite = row.sprite;
        RefreshPrice(row);
    }

    private static bool Owned(int i) => CameraController.IsOwned(frames: true, i);

    private void RefreshPrice(PhotoBackground row)
    {
        if (price is null) return;
        var owned = Owned(index);
        var coin = !owned && row.price > 0;
        starImage?.gameObject.SetActive(coin);
        // The label sits beside the coin when there is one, in the middle of the button when not.
        if (price.transform is RectTransform label) label.anchoredPosition = new Vector2(coin ? 30f : 0f, label.anchoredPosition.Y);
        if (owned || (row.price == 0 && !row.rewardVideo)) Say(price, TraductionID.SELECT);
        else if (row.price > 0) price.text = row.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else price.text = CameraController.VideoLabel;
    }

    /// <summary>Select: buys the background when it is not owned yet (with coins), keeps it as the booth's and closes.</summary>
    public void Select()
    {
        if (backgrounds is null || (uint)index >= (uint)Count) return;
        var row = backgrounds.backgrounds[index];
        if (!Owned(index) && row.rewardVideo)
        {
            // A video background is the booth's once the video has rewarded, never for nothing.
            var chosen = index;
            Services.Ads.AdsManager.ShowVideoReward(() =>
            {
                SaveManager.SetData(CameraController.OwnedFlag(frames: true, chosen), true);
                SaveManager.SetData(SaveManager.INT_Data.PHOTO_BACKGROUND, chosen);
                SaveManager.SaveData();
                if (gameObject.activeSelf) Close();
            });
            return;
        }
        if (!Owned(index))
        {
            if (!SaveManager.SpendCoins(row.price, Reason, true)) return;
            starImage?.gameObject.SetActive(false);
            if (price is not null) Say(price, TraductionID.SELECT);
            SaveManager.SetData(CameraController.OwnedFlag(frames: true, index), true);
        }
        SaveManager.SetData(SaveManager.INT_Data.PHOTO_BACKGROUND, index);
        SaveManager.SaveData();
        Close();
    }

    /// <summary>Puts the stored background back (dropping a preview) and returns to the booth.</summary>
    public void Close()
    {
        index = Stored(Count);
        if (background is not null && backgrounds is not null && (uint)index < (uint)Count) background.sprite = backgrounds.backgrounds[index].sprite;
        generalCanvas?.SetActive(true);
        gameObject.SetActive(false);
    }

    private static void Say(Text label, TraductionID id)
    {
        if (Translator.Exists()) Translator.GetTraduction(label, id);
        else label.text = id.ToString();
    }
}
