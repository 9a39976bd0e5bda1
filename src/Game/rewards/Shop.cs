using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rewards;

/// <summary>The coin panel that opens over any room or mini-game; it is open while its first child is active.</summary>
public sealed partial class Shop : PersistentService<Shop>
{
    public const int VideoCoins = 20;
    public const string VideoReason = "SHOP_VIDEO_BUTTON";
    private const float SpendCountSeconds = 0.9f;

    /// <summary>The coin label of the screen that opened the shop; the opener sets it.</summary>
    public static Text? nextCoinsText;

    /// <summary>Set by the room or mini-game shown: takes its coin label back when the shop closes.</summary>
    public static Action<Text?>? onClosedShop;

    // Scene content, set by the panel's builder.
    public Button? closeButton;
    public Button? videoForStarsButton;
    public Text? storeText;
    public Text? starsText;

    /// <summary>Plays the panel's opening and closing motion; none in a bare shop.</summary>
    public ShopMotion? motion;

    private Action<int, int>? spendCoins;
    private Action<int, int>? currentCoins;

    protected override void Awake()
    {
        if (!ClaimInstance()) return;
        spendCoins = SetSpendCoins;
        currentCoins = SetCurrentCoins;
    }

    protected override void Start()
    {
        if (starsText != null) starsText.text = CoinText.Of(SaveManager.GetData(SaveManager.INT_Data.PLAYER_COINS));
        if (!IsTheInstance) return;
        AdsManager.Init();
        if (storeText != null) Translator.GetTraduction(storeText, TraductionID.OPTION_SHOP);
        videoForStarsButton?.onClick.AddListener(WatchVideo);
        closeButton?.onClick.AddListener(NonStaticCloseShop);
    }

    /// <summary>Whether the shop exists and its panel is showing.</summary>
    public static bool IsOpen()
    {
        var shop = instance;
        return shop != null && shop.transform.childCount > 0 && shop.transform.GetChild(0).gameObject.activeSelf;
    }

    public static Text? GetText() => instance?.starsText;

    public static void OpenShop()
    {
        var shop = InstanceOrReport();
        shop?.CustomOpenShop();
    }

    public static void CloseShop()
    {
        var shop = InstanceOrReport();
        shop?.NonStaticCloseShop();
    }

    private void CustomOpenShop()
    {
        // The reward panels lie over everything and are not to be covered; a second open of an open shop changes nothing.
        if (LevelUpScreen.isShowing || FinalRewardCoinsScreen.isShowing || IsOpen()) return;
        AdsManager.HideBanner();
        AudioManager.PlaySound(SoundID.UI_CLICK, false);
        if (starsText != null) starsText.text = CoinText.Of(SaveManager.CurrentCoins);
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        CustomInputManager.inputAllowed = false;
        var store = SaveManager.GetInstance();
        store?.SetListener_OnMoneySpent(spendCoins);
        store?.SetListener_OnMoneyGained(currentCoins);
        motion?.Open();
    }

    public void NonStaticCloseShop()
    {
        if (!IsOpen()) return;
        AdsManager.ShowBanner();
        // Heard on purpose: the child's close is answered like every other touch.
        AudioManager.PlaySound(SoundID.UI_BACK, true);
        motion?.Close();
        transform.GetChild(0).gameObject.SetActive(false);
        CustomInputManager.inputAllowed = true;
        onClosedShop?.Invoke(nextCoinsText);
    }

    /// <summary>Coins spent while the shop is open count down on its balance.</summary>
    public void SetSpendCoins(int prevCoins, int currentCoinsValue) =>
        FinalRewardCoinsScreen.CoinsAddSpendProccess(prevCoins, currentCoinsValue, starsText, SpendCountSeconds);

    /// <summary>Coins gained while the shop is open show at once.</summary>
    public void SetCurrentCoins(int prevCoins, int currentCoinsValue)
    {
        if (starsText != null) starsText.text = CoinText.Of(currentCoinsValue);
    }

    public void SetListenerToCloseButton(Action? action)
    {
        if (action is null || closeButton is null) return;
        closeButton.onClick.AddListener(action);
    }

    public void ClearListenersToCloseButton() => closeButton?.onClick.RemoveAllListeners();

    private void WatchVideo()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        AdsManager.ShowVideoReward(GrantVideoCoins);
    }

    /// <summary>What a video watched to the end gives: twenty coins.</summary>
    public static void GrantVideoCoins() => SaveManager.AddCoins(VideoCoins, VideoReason, true);
}
