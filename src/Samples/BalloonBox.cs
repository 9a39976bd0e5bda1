using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Lets pooled balloons out one after another and pops every balloon along the camera ray through a tap.</summary>
internal sealed class BalloonBox : Behaviour
{
    public const int ConfettiPerPop = 40;
    public const int SparklesPerPop = 8;

    private readonly List<Balloon> pool = new();
    private float sinceRelease;

    public float releaseEvery = 0.06f;
    public ParticleSystem confetti = null!;
    public ParticleSystem sparkles = null!;

    /// <summary>How many balloons have been popped since the box was made.</summary>
    public int popped { get; private set; }

    public int waiting => pool.Count;

    public void AddToPool(Balloon balloon)
    {
        balloon.box = this;
        balloon.gameObject.SetActive(false);
        pool.Add(balloon);
    }

    /// <summary>Sends the next waiting balloon up from <paramref name="at"/>; false when none is waiting.</summary>
    public bool Release(Vector3 at, Vector3 velocity)
    {
        if (pool.Count == 0) return false;
        var balloon = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        var camera = Camera.main;
        balloon.Launch(at, velocity, camera is null ? BalloonsSample.EyePosition : camera.transform.position);
        return true;
    }

    public void Pop(Balloon balloon)
    {
        popped++;
        confetti.transform.position = balloon.transform.position;
        confetti.Emit(ConfettiPerPop);
        sparkles.Emit(SparklesPerPop);
        AddToPool(balloon);
    }

    protected override void Update()
    {
        sinceRelease += Time.deltaTime;
        while (sinceRelease >= releaseEvery && pool.Count > 0)
        {
            sinceRelease -= releaseEvery;
            var depth = RandomSource.Range(0f, 8f);
            // Each balloon starts just below the bottom of the view at its depth, so it floats in rather than appearing.
            var at = new Vector3(RandomSource.Range(-4.5f, 4.5f), -2.2f - 0.47f * depth, depth);
            Release(at, new Vector3(RandomSource.Range(-0.3f, 0.3f), RandomSource.Range(1.6f, 2.4f), -RandomSource.Range(0.5f, 1.5f)));
        }
        if (pool.Count == 0) sinceRelease = 0f;
        if (Input.GetMouseButtonDown(0)) PopAllUnder(Input.mousePosition);
    }

    /// <summary>Every balloon along the ray pops, not only the nearest, so overlapping balloons go together.</summary>
    public int PopAllUnder(Vector3 screenPoint)
    {
        var camera = Camera.main;
        if (camera is null) return 0;
        var hits = Physics.RaycastAll(camera.ScreenPointToRay(screenPoint));
        var before = popped;
        for (var i = 0; i < hits.Length; i++)
        {
            if (!hits[i].collider.CompareTag(BalloonsSample.BalloonTag)) continue;
            hits[i].collider.GetComponent<Balloon>()?.Pop();
        }
        var now = popped - before;
        if (now > 0) PlatformLog.Information($"A tap popped {now} balloon{(now == 1 ? "" : "s")} ({popped} in all).");
        return now;
    }
}
