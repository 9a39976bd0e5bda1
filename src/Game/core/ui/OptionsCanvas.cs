using Lullabun.Engine;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Core.UI;

/// <summary>
/// The entrance's options panel (its child 0): the sound switch, the way to the shop and the privacy-policy page.
/// When it starts it applies the saved sound setting.
/// </summary>
public sealed class OptionsCanvas : Behaviour
{
    /// <summary>The privacy-policy page; the launcher may point it elsewhere.</summary>
    public const string DefaultPrivacyPolicyUrl = "https://example.com/lullabun/privacy";

    public static string privacyPolicyUrl = DefaultPrivacyPolicyUrl;

    /// <summary>The panel of the room now open, if it has one.</summary>
    public static OptionsCanvas? current { get; private set; }

    public Image? tickOnOff;
    public Text? shopText, soundsText, privacyPolicyText;
    public RoomCanvasController? canvasController;

    /// <summary>Lullabun in the entrance, whose voice and listening follow the sound switch.</summary>
    public Player_Entrance? playerEntrance;

    private bool tickOnOffValue;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Start()
    {
        if (shopText != null) Translator.GetTraduction(shopText, TraductionID.OPTION_SHOP);
        if (soundsText != null) Translator.GetTraduction(soundsText, TraductionID.OPTIONS_SOUNDS);
        if (privacyPolicyText != null) Translator.GetTraduction(privacyPolicyText, TraductionID.OPTIONS_PRIVACY);
        tickOnOffValue = !SaveManager.GetData(SaveManager.BOOL_Data.SOUND_ENABLED);
        SoundOnOff();
    }

    public void SoundOnOff()
    {
        if (tickOnOff == null)
        {
            LogManager.Log("TickOnOff is null", LogManager.LogType.ERROR);
            return;
        }
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        tickOnOffValue = !tickOnOffValue;
        tickOnOff.enabled = tickOnOffValue;
        // The sounds are stopped while the switch still lets them be stopped; music is faded out too, or a child who
        // switched the sound off would still hear the room's tune.
        AudioManager.StopSounds();
        if (!tickOnOffValue) AudioManager.StopMusic();
        AudioManager.SoundEnabled = tickOnOffValue;
        AudioManager.MusicEnabled = tickOnOffValue;
        if (playerEntrance != null)
        {
            if (tickOnOffValue)
            {
                playerEntrance.UnmuteAudioSource();
            }
            else
            {
                // Her voice goes quiet at once, and she stops listening.
                if (playerEntrance.audioSource != null) playerEntrance.audioSource.mute = true;
                playerEntrance.MuteAudio();
            }
        }
        SaveManager.SetData(SaveManager.BOOL_Data.SOUND_ENABLED, tickOnOffValue);
        SaveManager.SaveData();
    }

    public void OpenOptions()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        Panel()?.SetActive(true);
        canvasController?.CloseGeneralCanvasUI();
    }

    public void CloseOptions()
    {
        AudioManager.PlaySound(SoundID.UI_BACK, true);
        Panel()?.SetActive(false);
        canvasController?.OpenGeneralCanvasUI();
    }

    public void OpenShop()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        Shop.nextCoinsText = canvasController?.coinsTopText;
        Shop.OpenShop();
        CloseOptions();
    }

    public void PrivacyPolicy()
    {
        AudioManager.PlaySound(SoundID.UI_CLICK, true);
        Application.OpenURL(privacyPolicyUrl);
    }

    public bool IsOpen() => Panel()?.activeSelf ?? false;

    private GameObject? Panel() => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
}
