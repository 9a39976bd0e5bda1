using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// What every room's controller on its general canvas does: finds Lullabun and the camera when the room starts, picks
/// the room's objects by tag when the child taps the scene, pulses the glow of the room's interactable objects, places
/// the first-run pointing hand, and leaves for another scene. A room adds what its taps and buttons do.
/// </summary>
public abstract class RoomController : Behaviour
{
    public const float GlowSeconds = 0.4f;

    public Player? player;
    public Camera? cam;
    public Transform? experienceBar;
    public GameObject? lightOffOverlay;
    public Prefab? handTemplate;
    public GameObject? lastHand;
    public Animator? anim;

    /// <summary>The materials whose "_LerpValue" the glow drives.</summary>
    public Material[] glowMaterials = [];

    public float timeForGlowEffect = 5f;
    public float counterForGlowEffect;
    public bool glowIsRunning;
    private double glowStartedAt;

    // One buffer for every tap, so that picking allocates nothing.
    private readonly RaycastHit[] hits = new RaycastHit[32];

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start()
    {
        cam = Camera.main;
        if (!SaveManager.playerIsSleeping) player = FindPlayer();
        SetGlow(0f);
        if (experienceBar is not null)
            PlayerStatus.SetExperienceBar(experienceBar, SaveManager.playerIsSleeping ? PlayerStatus.InfoToVisualize.SLEEPING : PlayerStatus.InfoToVisualize.EXPERIENCE);
        lightOffOverlay?.SetActive(SaveManager.playerIsSleeping);
        // The first glow comes a tenth of a period after the start: 0.5 s with the usual 5 s.
        counterForGlowEffect = timeForGlowEffect * 0.9f;
    }

    private static Player? FindPlayer()
    {
        var tagged = GameObject.FindWithTag(Pet.Model.LullabunModel.PlayerTag);
        return tagged?.GetComponentInParent<Player>();
    }

    protected override void Update()
    {
        if (player == null || !InGeneralView()) return;
        if (CanTapScene())
        {
            var tags = Raycast(Input.mousePosition.X, Input.mousePosition.Y);
            if (tags > 0) OnSceneTapped(tags);
        }
        if (!SaveManager.playerIsSleeping) AdvanceGlow();
    }

    /// <summary>Whether the room shows its general view (not decoration mode nor the collections), where the scene takes taps.</summary>
    protected abstract bool InGeneralView();

    /// <summary>Called with the number of tags the tap's ray met (ask about them with <see cref="HasTag"/>).</summary>
    protected abstract void OnSceneTapped(int tagCount);

    /// <summary>A tap on the scene counts only when nothing else has the child's attention.</summary>
    public virtual bool CanTapScene() =>
        Input.GetMouseButtonDown(0) && CustomInputManager.inputAllowed && !SaveManager.playerIsSleeping && !PlayerIsBusy() &&
        !RoomPanels.IsOptionsOpen() && !LevelUpScreen.isShowing && !FinalRewardCoinsScreen.isShowing && !Shop.IsOpen() &&
        !SceneManager.IsTransitionRunning() && !RoomPanels.IsGamesOpen() && !EventSystem.current.IsPointerOverGameObject();

    /// <summary>Lullabun is away doing something the room must not interrupt (the entrance's box trip).</summary>
    protected virtual bool PlayerIsBusy() => false;

    private readonly string[] tagBuffer = new string[32];

    /// <summary>Casts a ray from the camera through a screen point and keeps the tags of everything along it, nearest
    /// first; answers how many (0 when nothing was hit or there is no camera).</summary>
    public int Raycast(float x, float y)
    {
        if (cam == null)
        {
            LogManager.Log("Camera is null", LogManager.LogType.ERROR);
            return 0;
        }
        return Raycast(cam, x, y);
    }

    /// <summary>The same through another of the room's cameras (the bedroom's in-bed view).</summary>
    protected int Raycast(Camera from, float x, float y)
    {
        var count = Physics.RaycastNonAlloc(from.ScreenPointToRay(new Vector3(x, y, 0f)), hits);
        for (var i = 0; i < count; i++) tagBuffer[i] = hits[i].collider.gameObject.tag;
        return count;
    }

    /// <summary>Whether one of the first <paramref name="count"/> tags of the last ray equals <paramref name="tag"/> exactly.</summary>
    public bool HasTag(int count, string tag)
    {
        for (var i = 0; i < count && i < tagBuffer.Length; i++)
            if (string.Equals(tagBuffer[i], tag, StringComparison.Ordinal)) return true;
        return false;
    }

    public static bool HasStringInArray(string[]? tags, string tag)
    {
        if (tags is null) return false;
        for (var i = 0; i < tags.Length; i++)
            if (string.Equals(tags[i], tag, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The glow: every period the materials go from 0 to 1 in 0.4 s; the period counts from the end of a glow.</summary>
    protected void AdvanceGlow()
    {
        if (glowIsRunning)
        {
            var t = (float)((Time.timeAsDouble - glowStartedAt) / GlowSeconds);
            SetGlow(Math.Min(t, 1f));
            counterForGlowEffect = 0f;
            if (t >= 1f) glowIsRunning = false;
            return;
        }
        counterForGlowEffect += Time.deltaTime;
        if (counterForGlowEffect < timeForGlowEffect) return;
        counterForGlowEffect = 0f;
        glowIsRunning = true;
        glowStartedAt = Time.timeAsDouble;
        SetGlow(0f);
    }

    public void SetGlow(float value)
    {
        for (var i = 0; i < glowMaterials.Length; i++) glowMaterials[i].SetFloat(Material.GlowProperty, value);
    }

    /// <summary>Points the first-run hand at <paramref name="anchor"/>; never while Lullabun sleeps.</summary>
    public void PutHand(Transform? anchor)
    {
        if (SaveManager.playerIsSleeping || anchor is null || handTemplate is null) return;
        QuitLastHand();
        var hand = Instantiate(handTemplate, anchor);
        hand.transform.localPosition = Vector3.Zero;
        hand.transform.localRotation = Quaternion.Identity;
        hand.transform.localScale = Vector3.One;
        lastHand = hand;
    }

    public void QuitLastHand()
    {
        if (lastHand != null) Destroy(lastHand);
        lastHand = null;
    }

    /// <summary>Leaves for <paramref name="scene"/> behind the cover of its kind, when the input gate is open.</summary>
    protected bool LeaveFor(string scene, SceneManager.TransitionType transition)
    {
        if (!CustomInputManager.inputAllowed) return false;
        StopAllCoroutines();
        BeforeLeaving();
        SceneManager.LoadScene(scene, LoadSceneMode.Single, true, transition, null);
        return true;
    }

    /// <summary>What the room stops before a load (the entrance mutes Lullabun's listening).</summary>
    protected virtual void BeforeLeaving()
    {
    }

    public Player? GetPlayer() => player;

    /// <summary>Decoration mode begins: a glow half way through stops and goes out.</summary>
    public virtual void CloseGeneralMode()
    {
        if (glowIsRunning)
        {
            StopAllCoroutines();
            glowIsRunning = false;
        }
        SetGlow(0f);
    }

    /// <summary>Back from decoration mode: Lullabun stands again and starts over from rest.</summary>
    public virtual void BringPlayerBack() => player?.ChangeState(Player.PlayerState.State.IDLE);
}
