using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The cake factory: the child builds one cake in five choices (biscuit, cream, cover, topping, decoration) from the
/// bottom bar, each applied to the 3D cake with its own animation; items not yet owned are bought with coins or a
/// video on the spot. After the decoration the finale plays by itself, the cake is photographed, and the reward screen
/// celebrates 100 coins plus a tenth of the price of everything chosen, then goes back to the kitchen.
/// </summary>
public sealed partial class CakeFactoryController : Behaviour
{
    public enum Parts
    {
        BISCUIT = 0,
        CREAM = 1,
        COVER = 2,
        TOPING = 3,
        DECORATION = 4,
        BOX = 5,
        END = 6,
    }

    public const int BaseReward = 100;
    public const string RewardReason = "CAKE_MINIGAME";
    public const string SpendReasonPrefix = "FOOD_DECORATION ";

    // --- item tables ---
    public BiscuitsScriptable? biscuits;
    public CreamsScriptable? creams;
    public CoversScriptable? covers;
    public ToppingsScriptable? toppings;
    public DecorationsScriptable? decorations;
    public BoxesScriptable? boxes;

    // --- the 3D cake ---
    public Transform? cakeTransform;
    public MeshRenderer[] biscuitParts = [];
    public MeshRenderer[] creamParts = [];
    public MeshRenderer[] coverParts = [];
    public Transform? trTopping;
    public Transform? trDecoration;
    public MeshRenderer[] boxParts = [];
    public Transform? cakePortionPos;
    public Animator? cakeAnimator;
    public ParticleSystem? coverParticleSystem;
    public ParticleSystem? decorationParticleSystem;
    public List<ParticleSystem> confettiParticleSystem = [];
    public List<ParticleSystem> fireworkdParticleSystem = [];
    public Camera? cakeCamera;
    public RenderTexture? cakeRenderTexture;

    // --- the canvas ---
    public Transform? buttonsParent;
    public GameObject? downBar;
    public Text? title;
    public Text? coinsText;
    public Parts actualPart;
    public Transform? trPortion;
    public Transform[] buttonsPositions = [];
    public Canvas? canvas;
    public int plusMoneySelected;
    public int experienceGained;

    /// <summary>The factory's machines, which move with every step.</summary>
    public CakeMachines? machines;

    /// <summary>The picture made of the finished cake for the reward screen.</summary>
    public Sprite? cakePicture { get; private set; }

    /// <summary>True once the reward of this visit has been handed to the reward screen.</summary>
    public bool rewardGiven { get; private set; }

    private readonly CoinCounter coins = new();

    protected override void Awake()
    {
        actualPart = Parts.BISCUIT;
        HideButtons();
        if (biscuits is null)
        {
            LogManager.Log("biscuits Scriptable is null", LogManager.LogType.ERROR);
            return;
        }
        if (biscuits.biscuits is null)
        {
            LogManager.Log("biscuits.biscuits is null", LogManager.LogType.ERROR);
            return;
        }
        BuildPage();
        SetTitle();
        if (cakeAnimator is not null) cakeAnimator.enabled = false;
    }

    protected override void Start()
    {
        CustomInputManager.inputAllowed = true;
        SetMoneyListeners(coinsText);
        AudioManager.PlayMusic(MusicID.ACTIVITY);
        coins.ListenForShopClose();
        LogManager.Log("Cake factory: choose the " + actualPart, LogManager.LogType.DEBUG);
    }

    // --- coins ---

    /// <summary>Makes <paramref name="label"/> (or the factory's own) the live coin label: a spending counts it down, a gain writes it at once.</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label ?? coinsText);

    // --- the top bar's buttons ---

    /// <summary>The back button: home to the kitchen with no reward, only while no step is playing.</summary>
    public void LoadKitchen()
    {
        if (!CustomInputManager.inputAllowed || PanelShowing()) return;
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        AudioManager.StopMusic();
        StopAllCoroutines();
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }

    public void OpenShop()
    {
        if (!CustomInputManager.inputAllowed || PanelShowing()) return;
        RoomCoins.OpenShop(coinsText);
    }

    /// <summary>A full-screen panel lies over the factory: taps under it do nothing here.</summary>
    private static bool PanelShowing() => FinalRewardCoinsScreen.isShowing || LevelUpScreen.isShowing || Shop.IsOpen();

    /// <summary>Plays fireworks effect <paramref name="value"/>, clamped to the effects there are.</summary>
    public void PlayFireworks(int value)
    {
        if (fireworkdParticleSystem.Count == 0) return;
        var system = fireworkdParticleSystem[Math.Clamp(value, 0, fireworkdParticleSystem.Count - 1)];
        if (system) system.Play();
    }
}
