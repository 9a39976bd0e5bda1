using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Minigames.Shower;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>
/// The dish washing game: dirty dishes come to the sink one at a time; the child rubs the sponge over each until its
/// stains fade under the foam, then drags the hand shower on its hanging hose until the water has rinsed every bubble
/// off; the clean dish shines and slides away. After the last one the sink celebrates and the reward screen pays 100
/// coins; back in the kitchen Lullabun gets 2 experience points.
/// </summary>
public sealed partial class DishWashingController : Behaviour
{
    public enum DishWashingGameState
    {
        NONE = 0,
        LOADING_DISH = 1,
        TAKE_SOAP = 2,
        PUT_SOAP = 3,
        SHOWER = 4,
        DISH_CLEAN = 5,
    }

    public const string SoapLayer = "Soap", DishLayer = "Dish", SoapTag = "Soap", DishTag = "Dish";
    public const int RewardCoins = 100, RewardExperience = 2;
    public const string RewardReason = "DISH_WASH_MINIGAME";

    // Settings, as the scene sets them.
    public float soapingTime = 1.6f;
    public float timeToPutFoam = 0.2f;
    public float radiusToPutFoam = 0.6f;
    public int framesToCheckSoap = 2;
    public float timeToQuitOneFoam = 0.2f;
    public float maxAngle = 7f;
    public float friction = 6f;
    public float timeToShowTakeSoapTutorial = 4f;
    public float timeToShowRubbingTutorial = 2f;
    public float timeToShowWashingTutorial = 4f;

    // Scene references.
    public Transform? soap;
    public Transform? shower;
    public Prefab? foamTemplate;
    public List<Transform> dishQueue = [];
    public Transform? dishFinalPos;
    public ParticleSystem? bubblesParticleSystem;
    public Transform? originalShowerPos, endShowerPos;
    public Transform? showerTr;
    public ParticleSystem? drops;
    public List<Transform> cable = [];
    public float segmentHeight = 1f;
    public ParticleSystem? dishCleanParticleSystem;
    public Material? dishMaterial;
    public MeshRenderer? curtainsMeshRenderer, wallMeshRenderer;
    public ScriptableFurniture? kitchenCurtains, kitchenWall;
    public Text? coinsText;
    public Animator? sinkAnimator;
    public GameObject? soapTutorial, rubbingTutorial, washingTutorial;
    public GameObject? canvas;

    // Run-time state.
    public Transform? dishTr;
    public Transform? stainParent;
    public float soapingCounter, counterToPutFoam, counterToQuitOneFoam;
    public int counterToCheckSoap;
    public float takeSoapTutorialCounter, rubbingTutorialCounter, washingTutorialCounter;
    public bool takeSoapTutorialShown, rubbingTutorialShown, washingTutorialShown;
    public bool showerActive;
    public Vector3 previousMousePos, actualMousePos;
    public Vector3 soapInitialScale, soapInitialPosition;
    public readonly List<Transform> foamPool = [];
    public readonly List<Transform> appliedFoam = [];
    public Transform? trShowerObj;
    public Transform? foamTransform;
    public Camera? cam;
    public DishWashingGameState actualDishState = DishWashingGameState.NONE;

    /// <summary>The hose's bend and swing, worked by the same mechanics as the stand-alone shower.</summary>
    public readonly HoseMechanics hose = new();

    /// <summary>True once this visit's reward has been handed over; a visit pays once.</summary>
    public bool rewarded { get; private set; }

    private readonly List<SpriteRenderer> stains = [];
    private readonly CoinCounter coins = new();

    public float range => hose.range;
    public float actualAngle => hose.actualAngle;
    public float armonicAngle => hose.armonicAngle;
    public bool isFree => hose.isFree;
    public float maxDisplacementInPixels => hose.maxDisplacementInPixels;

    protected override void Awake()
    {
        if (sinkAnimator is not null) sinkAnimator.enabled = false;
    }

    protected override void Start()
    {
        CustomInputManager.inputAllowed = true;
        cam = Camera.main;
        soapMask = 1 << SceneLayers.Ensure(SoapLayer);
        dishMask = 1 << SceneLayers.Ensure(DishLayer);
        var picture = soap is not null && soap.childCount > 0 ? soap.GetChild(0) : null;
        if (picture is not null) soapInitialScale = picture.localScale;
        if (soap is not null) soapInitialPosition = soap.position;

        foamTransform = new GameObject("FoamTr").transform;
        var pieces = timeToPutFoam > 0f ? (int)MathF.Round(soapingTime / timeToPutFoam * 2f) : 0;
        for (var i = 0; i < pieces && foamTemplate is not null; i++)
        {
            var piece = Instantiate(foamTemplate, foamTransform);
            piece.transform.localScale = Vector3.One;
            piece.SetActive(false);
            foamPool.Add(piece.transform);
        }

        TakeNextDish();
        hose.cable = cable;
        hose.head = showerTr;
        hose.segmentHeight = segmentHeight;
        hose.maxAngle = maxAngle;
        hose.friction = friction;
        hose.maxDisplacementInPixels = Screen.width * 0.4f;
        actualDishState = DishWashingGameState.LOADING_DISH;
        hose.Layout();

        DressTheKitchen();
        SetMoneyListeners(coinsText);
        var audio = AudioManager.GetInstance();
        if (audio is null || !audio.IsPlayingMusic(MusicID.ACTIVITY)) AudioManager.PlayMusic(MusicID.ACTIVITY);
        coins.ListenForShopClose();
    }

    /// <summary>The sink stands in the kitchen: its curtains and wall wear the looks chosen there.</summary>
    private void DressTheKitchen()
    {
        if (kitchenCurtains is null) return;
        Dress(curtainsMeshRenderer, kitchenCurtains, SaveManager.INT_Data.KITCHEN_CURTAINS);
        if (wallMeshRenderer is not null && kitchenWall is not null) Dress(wallMeshRenderer, kitchenWall, SaveManager.INT_Data.KITCHEN_WALL);
    }

    private static void Dress(MeshRenderer? target, ScriptableFurniture catalogue, SaveManager.INT_Data key)
    {
        if (target is null) return;
        var stored = SaveManager.GetData(key);
        var index = Math.Clamp(stored, 0, Math.Max(1, catalogue.count) - 1);
        if (index != stored) LogManager.Log("Dish washing: the stored " + key + " " + stored + " has no look; look " + index + " is shown", LogManager.LogType.WARNING);
        var look = catalogue.Get(index);
        if (look?.mat is not null) target.material = look.mat;
    }

    /// <summary>Makes <paramref name="label"/> (or the sink's own) the coin label the store's listeners write into.</summary>
    public void SetMoneyListeners(Text? label) => coins.Attach(label ?? coinsText);

    /// <summary>Taps act only while input is open and no full-screen panel lies over the sink.</summary>
    private static bool MayAct() =>
        CustomInputManager.inputAllowed && !FinalRewardCoinsScreen.isShowing && !LevelUpScreen.isShowing && !Shop.IsOpen();

    protected override void Update()
    {
        if (!MayAct()) return;
        switch (actualDishState)
        {
            case DishWashingGameState.LOADING_DISH: LoadDish(); break;
            case DishWashingGameState.TAKE_SOAP: TakeSoap(); break;
            case DishWashingGameState.PUT_SOAP: PutSoap(); break;
            case DishWashingGameState.SHOWER: Showering(); break;
            case DishWashingGameState.DISH_CLEAN: DishClean(); break;
        }
        if (hose.isFree) hose.Swing(Time.deltaTime);
    }

    /// <summary>The back button: home to the kitchen, with no reward.</summary>
    public void Back()
    {
        if (!MayAct()) return;
        AudioManager.PlaySound(SoundID.UI_BACK, false);
        AudioManager.StopMusic();
        StopAllCoroutines();
        StopTheTap();
        SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
    }

    /// <summary>The coin counter: opens the shop, which gives the coin listeners back when it closes.</summary>
    public void OpenShop()
    {
        if (!MayAct()) return;
        RoomCoins.OpenShop(coinsText);
    }

    public void ShowShower() => StartCoroutine(ShowerEntry());

    public void ThrowWater()
    {
    }

    // However the sink is left (the back button, a scene load, the window closing), the running tap goes quiet with it.
    protected override void OnDisable() => StopTheTap();

    protected override void OnDestroy() => StopTheTap();

    private void StopTheTap()
    {
        if (AudioManager.GetInstance() is { } audio && audio.IsHoldingSpecificSound(SoundID.TAP_WATERING))
            AudioManager.FadeOutSound(SoundID.TAP_WATERING, 0.1f);
    }

    private void TakeNextDish()
    {
        dishTr = null;
        stainParent = null;
        stains.Clear();
        if (dishQueue.Count == 0) return;
        dishTr = dishQueue[0];
        dishQueue.RemoveAt(0);
        dishTr.gameObject.tag = DishTag;
        stainParent = dishTr.childCount > 0 ? dishTr.GetChild(0) : null;
        if (stainParent is null) return;
        for (var i = 0; i < stainParent.childCount; i++)
            if (stainParent.GetChild(i).GetComponent<SpriteRenderer>() is { } stain) stains.Add(stain);
    }

    /// <summary>The stains of the current dish, fading as it is soaped.</summary>
    public IReadOnlyList<SpriteRenderer> Stains => stains;
}
