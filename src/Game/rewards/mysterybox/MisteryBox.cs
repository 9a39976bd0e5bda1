using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>
/// The entrance's mystery box: it chooses the next surprise (never the same twice running), keeps every balloon, bubble
/// and star it can throw in pools made once, releases the chosen surprise towards the camera over ten seconds when
/// Lullabun opens it, and pops, bursts and catches what the child touches.
/// </summary>
public sealed partial class MisteryBox : Behaviour
{
    /// <summary>The five surprises, and none chosen yet.</summary>
    public enum ThingCanThrow
    {
        BALLOONS = 0,
        SOAP_BUBBLE = 1,
        BUTTERFLIES = 2,
        CONFETTI = 3,
        STAR = 4,
        MAX_VALUE = 5,
    }

    public const string CloseState = "Box_Close";
    public const string OpenState = "Box_Open";
    public const float ReleaseSeconds = 10f;

    public Prefab[] balloonTemplates = [];
    public Prefab? soapBubbleTemplate;
    public Prefab? starTemplate;
    public ParticleSystem? confetti;
    public GameObject? butterflies;
    public Transform? leftDownCorner, rightUpCorner;
    public Animator? anim;

    /// <summary>The sparkles a pop or a catch throws out, shared by every object.</summary>
    public ParticleSystem? burst;

    /// <summary>World units per flight unit (see <see cref="FlyingThing.unitScale"/>).</summary>
    public float flightScale = 1f;

    public int itemAmount = 100;

    public Dictionary<ThingCanThrow, List<FlyingThing>> pool = new();
    public Dictionary<ThingCanThrow, List<FlyingThing>> activeObjects = new();
    public ThingCanThrow previousThing = ThingCanThrow.MAX_VALUE;
    public ThingCanThrow actualThing = ThingCanThrow.MAX_VALUE;
    public Camera? cam;

    /// <summary>Stars caught in the current release.</summary>
    public static int misteryBoxStars;

    private static readonly ThingCanThrow[] Pooled = [ThingCanThrow.BALLOONS, ThingCanThrow.SOAP_BUBBLE, ThingCanThrow.STAR];

    private readonly ThingCanThrow[] candidates = new ThingCanThrow[5];
    private readonly RaycastHit[] hits = new RaycastHit[64];
    private Action<ThingCanThrow, FlyingThing>? returnHandler;
    private Coroutine? release;
    private Coroutine? confettiStop;

    protected override void Awake()
    {
        returnHandler = BackToPool;
        pool = new Dictionary<ThingCanThrow, List<FlyingThing>>();
        activeObjects = new Dictionary<ThingCanThrow, List<FlyingThing>>();
        for (var k = ThingCanThrow.BALLOONS; k < ThingCanThrow.MAX_VALUE; k++)
        {
            pool[k] = new List<FlyingThing>(itemAmount);
            activeObjects[k] = new List<FlyingThing>(itemAmount);
        }
        foreach (var kind in Pooled)
            for (var i = 0; i < itemAmount; i++)
                if (Template(kind) is { } template) AddToPool(kind, template);
        previousThing = actualThing = ThingCanThrow.MAX_VALUE;
        misteryBoxStars = 0;
    }

    private Prefab? Template(ThingCanThrow kind) => kind switch
    {
        ThingCanThrow.BALLOONS => balloonTemplates.Length > 0 ? balloonTemplates[RandomSource.Range(0, balloonTemplates.Length)] : null,
        ThingCanThrow.SOAP_BUBBLE => soapBubbleTemplate,
        ThingCanThrow.STAR => starTemplate,
        _ => null,
    };

    private void AddToPool(ThingCanThrow kind, Prefab template)
    {
        var copy = Instantiate(template, transform);
        copy.SetActive(false);
        var thing = copy.GetComponent<FlyingThing>();
        if (thing is null)
        {
            LogManager.Log("Template " + template.name + " has no flying object", LogManager.LogType.ERROR);
            Destroy(copy);
            return;
        }
        thing.backToPool += returnHandler;
        thing.burst = burst;
        thing.unitScale = flightScale;
        pool[kind].Add(thing);
    }

    protected override void Start()
    {
        cam = Camera.main;
        StartCoroutine(WarmUp());
    }

    /// <summary>An object's first frame in flight costs its set-up (its animator binds to its look, its body joins the
    /// physics): paid here for every pooled object at once, behind the camera, as the hall opens, instead of during the
    /// child's first surprises.</summary>
    private IEnumerator WarmUp()
    {
        var behind = cam != null ? cam.transform.position - cam.transform.forward * 50f : new Vector3(0f, -100f, 0f);
        foreach (var kind in Pooled)
        {
            var waiting = pool[kind];
            for (var i = 0; i < waiting.Count; i++)
            {
                waiting[i].transform.position = behind;
                waiting[i].gameObject.SetActive(true);
            }
        }
        yield return null;
        yield return null;
        foreach (var kind in Pooled)
        {
            var waiting = pool[kind];
            // Only what is still waiting: a release in the meantime has taken its objects out of the pool.
            for (var i = 0; i < waiting.Count; i++) waiting[i].gameObject.SetActive(false);
        }
    }

    /// <summary>Chooses the next surprise: any of the five but the one before.</summary>
    public ThingCanThrow GetThingCanThrow()
    {
        previousThing = actualThing;
        var count = 0;
        for (var k = ThingCanThrow.BALLOONS; k < ThingCanThrow.MAX_VALUE; k++)
            if (k != previousThing) candidates[count++] = k;
        actualThing = candidates[RandomSource.Range(0, count)];
        return actualThing;
    }

    /// <summary>Lets the chosen surprise out over ten seconds (the box-opening animation calls this).</summary>
    public void ThrowThings()
    {
        if (release is not null) StopCoroutine(release);
        LogManager.Log("Mystery box: " + actualThing, LogManager.LogType.DEBUG);
        release = StartCoroutine(Release(actualThing, ReleaseSeconds));
    }

    public void BackToPool(ThingCanThrow _thingThrowed, FlyingThing _object)
    {
        _object.gameObject.SetActive(false);
        if (!pool.TryGetValue(_thingThrowed, out var waiting) || !activeObjects.TryGetValue(_thingThrowed, out var flying)) return;
        flying.Remove(_object);
        if (!waiting.Contains(_object)) waiting.Add(_object);
    }

    /// <summary>Ends the surprise at once: the lid shuts and whatever flies pops, bursts, flies off or goes out.</summary>
    public void Stop()
    {
        if (release is not null) StopCoroutine(release);
        release = null;
        anim?.Play(CloseState, 0, 0f);
        var flying = activeObjects.TryGetValue(actualThing, out var list) ? list : null;
        switch (actualThing)
        {
            case ThingCanThrow.BALLOONS:
                for (var i = flying!.Count - 1; i >= 0; i--) ((Balloon)flying[i]).Explode();
                break;
            case ThingCanThrow.SOAP_BUBBLE:
                for (var i = flying!.Count - 1; i >= 0; i--) ((SoapBubble)flying[i]).Explode();
                break;
            case ThingCanThrow.BUTTERFLIES:
                butterflies?.SetActive(false);
                break;
            case ThingCanThrow.CONFETTI:
                if (confettiStop is not null) StopCoroutine(confettiStop);
                confetti?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
                break;
            case ThingCanThrow.STAR:
                for (var i = flying!.Count - 1; i >= 0; i--) flying[i].BackToPool();
                break;
        }
        foreach (var active in activeObjects.Values) active.Clear();
    }

    /// <summary>The lid lifts (the box-opening animation calls this).</summary>
    public void OpenLid()
    {
        anim?.Play(OpenState, 0, 0f);
        AudioManager.PlaySound(SoundID.MISTERY_BOX_OPEN, false);
    }

    /// <summary>The lid shuts at the end of a visit.</summary>
    public void CloseLid()
    {
        anim?.Play(CloseState, 0, 0f);
        AudioManager.PlaySound(SoundID.MISTERY_BOX_CLOSE, false);
    }

    public int Waiting(ThingCanThrow kind) => pool.TryGetValue(kind, out var l) ? l.Count : 0;

    public int Flying(ThingCanThrow kind) => activeObjects.TryGetValue(kind, out var l) ? l.Count : 0;
}
