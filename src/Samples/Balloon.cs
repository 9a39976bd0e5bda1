using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A balloon that flies at a set velocity on each physics step, faces the camera and swells as it comes closer;
/// from afar it wears a lighter mesh.</summary>
internal sealed class Balloon : Behaviour
{
    public const float Lifetime = 9f;
    public const float StartScale = 1.2f;
    public const float Growth = 1f;

    /// <summary>Balloons drawn at least this many pixels across wear the close mesh.</summary>
    public const float CloseUpPixels = 110f;

    private Rigidbody body = null!;
    private MeshFilter filter = null!;
    private Vector3 velocity;
    private Vector3 lookAt;

    public BalloonBox? box;
    public Color color = Color.white;
    public Mesh? closeMesh;
    public Mesh? farMesh;

    /// <summary>Seconds since it was let out.</summary>
    public float age { get; private set; }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>()!;
        filter = GetComponent<MeshFilter>()!;
    }

    public void Launch(Vector3 at, Vector3 flight, Vector3 faceTowards)
    {
        velocity = flight;
        lookAt = faceTowards;
        age = 0f;
        transform.position = at;
        // Only the front of a balloon is built, so it must face the camera from its very first frame.
        transform.LookAt(lookAt);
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
        var scale = StartScale + Growth * Mathf.Clamp01(age / Lifetime);
        transform.localScale = new Vector3(scale);
        if (age > Lifetime) box?.AddToPool(this);
        else ChooseMesh(scale);
    }

    /// <summary>How many pixels across the balloon is drawn by <paramref name="camera"/> at <paramref name="scale"/>.</summary>
    public float PixelsAcross(Camera camera, float scale)
    {
        var distance = Vector3.Distance(camera.transform.position, transform.position);
        var viewHeight = 2f * distance * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        return viewHeight > 0f ? scale * camera.pixelHeight / viewHeight : float.MaxValue;
    }

    private void ChooseMesh(float scale)
    {
        if (closeMesh is null || farMesh is null || Camera.main is not { } camera) return;
        var wanted = PixelsAcross(camera, scale) >= CloseUpPixels ? closeMesh : farMesh;
        if (filter.sharedMesh != wanted) filter.sharedMesh = wanted;
    }

    public void Pop()
    {
        if (!gameObject.activeSelf) return;
        if (box is null) gameObject.SetActive(false);
        else box.Pop(this);
    }
}
