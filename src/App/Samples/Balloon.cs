using Lullabun.Engine;

namespace Lullabun.App.Samples;

/// <summary>A balloon that flies at a set velocity on each physics step, faces the camera and swells as it comes closer.</summary>
internal sealed class Balloon : Behaviour
{
    public const float Lifetime = 9f;
    public const float StartScale = 1.2f;
    public const float Growth = 1f;

    private Rigidbody body = null!;
    private Vector3 velocity;
    private Vector3 lookAt;

    public BalloonBox? box;
    public Color color = Color.white;

    /// <summary>Seconds since it was let out.</summary>
    public float age { get; private set; }

    protected override void Awake() => body = GetComponent<Rigidbody>()!;

    public void Launch(Vector3 at, Vector3 flight, Vector3 faceTowards)
    {
        velocity = flight;
        lookAt = faceTowards;
        age = 0f;
        transform.position = at;
        transform.localScale = new Vector3(StartScale);
        gameObject.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        body.velocity = velocity;
        transform.LookAt(lookAt);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        transform.localScale = new Vector3(StartScale + Growth * Mathf.Clamp01(age / Lifetime));
        if (age > Lifetime) box?.AddToPool(this);
    }

    public void Pop()
    {
        if (!gameObject.activeSelf) return;
        if (box is null) gameObject.SetActive(false);
        else box.Pop(this);
    }
}
