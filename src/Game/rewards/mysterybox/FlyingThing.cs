using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>
/// What every surprise that flies out of the box shares: it flies at its set velocity on each physics step turned towards
/// the camera, counts its time out, and after its life (or when its pop or catch animation is over) asks to go back to
/// its pool. A copy that belongs to no pool is destroyed instead.
/// </summary>
public abstract class FlyingThing : Behaviour
{
    public Vector3 velocity;
    public Transform? target;
    public float lifeTime = 12f;
    public float counter;

    /// <summary>How many world units one of the box's flight units is: the box's numbers are in the units of a bigger
    /// room than the dollhouse's.</summary>
    public float unitScale = 1f;

    /// <summary>Raised with the object's kind and itself when it wants to go back to its pool.</summary>
    public event Action<MisteryBox.ThingCanThrow, FlyingThing>? backToPool;

    /// <summary>False for copies made on demand (the spawner's): they are destroyed when they would go back.</summary>
    public bool pooled = true;

    /// <summary>The shared burst of sparkles a pop or catch throws out, and its colour for this object.</summary>
    public ParticleSystem? burst;
    public Color burstColour = Color.white;

    protected Rigidbody? body;
    protected Animator? anim;
    protected Collider? touchCollider;

    /// <summary>The child that carries the look, which the pop and catch animations move (the root's scale is the flight's).</summary>
    protected Transform? look;

    public abstract MisteryBox.ThingCanThrow kind { get; }

    /// <summary>The tag the box's touch ray looks for.</summary>
    public abstract string touchTag { get; }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        anim = GetComponent<Animator>();
        touchCollider = GetComponent<Collider>();
        look = transform.childCount > 0 ? transform.GetChild(0) : null;
    }

    public void SetVelocity(Vector3 newVelocity) => velocity = newVelocity;

    public void SetTarget(Transform? newTarget) => target = newTarget;

    /// <summary>Made ready to fly again: untouched, its look at rest, touchable.</summary>
    public virtual void ResetForFlight()
    {
        counter = 0f;
        if (look is not null)
        {
            look.localScale = Vector3.One;
            look.localPosition = Vector3.Zero;
            look.localRotation = Quaternion.Identity;
        }
        if (touchCollider is not null) touchCollider.enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (body is not null) body.velocity = FlightVelocity() * unitScale;
        if (target is not null) transform.LookAt(target.position);
    }

    protected virtual Vector3 FlightVelocity() => velocity;

    protected override void Update()
    {
        counter += Time.deltaTime;
        if (counter > lifeTime) BackToPool();
    }

    /// <summary>Untouched again, then handed back to whoever owns its pool.</summary>
    public virtual void BackToPool()
    {
        counter = 0f;
        backToPool?.Invoke(kind, this);
        if (!pooled) Destroy(gameObject);
    }

    /// <summary>Stops being touchable, so one pop or catch is all it gives.</summary>
    protected void TakeOutOfPlay()
    {
        if (touchCollider is not null) touchCollider.enabled = false;
    }

    /// <summary>Throws the shared sparkles out where it is.</summary>
    protected void Burst(int count)
    {
        if (burst is null) return;
        burst.transform.position = transform.position;
        var main = burst.main;
        main.startColor = burstColour;
        burst.Emit(count);
    }
}
