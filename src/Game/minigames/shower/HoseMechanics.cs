using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>
/// The hanging hose with a hand shower at its end, shared by the dish washing sink and the stand-alone shower: the grab
/// test that finds the shower under a finger, the layout that bends the hose segment by segment, the drag that bends
/// it, and the free swing that dies away once it is let go.
/// </summary>
public sealed class HoseMechanics
{
    /// <summary>How far in front of the camera the grab test looks for the shower.</summary>
    public const float GrabDepth = 37f;

    /// <summary>A segment's joint sits this share of its length below the joint above it, so the segments overlap.</summary>
    public const float SegmentStep = 0.8f;

    /// <summary>The hose's segments, from the fixed end to the free end; each hangs down from its own origin.</summary>
    public List<Transform> cable = [];

    /// <summary>The shower head at the free end.</summary>
    public Transform? head;

    /// <summary>The length of one segment in world units at a scale of 1 (what a segment's picture measures).</summary>
    public float segmentHeight = 1f;

    /// <summary>The bend, in degrees, that each segment adds to the one above it.</summary>
    public float range;

    public float actualAngle;
    public float armonicAngle;
    public bool isFree;

    /// <summary>Largest bend per segment, in degrees.</summary>
    public float maxAngle = 10f;

    /// <summary>How fast a released hose comes to rest, in degrees per second.</summary>
    public float friction = 6f;

    /// <summary>A drag this many pixels wide bends the hose by <see cref="maxAngle"/>.</summary>
    public float maxDisplacementInPixels = 1f;

    private static readonly RaycastHit2D[] Hits = new RaycastHit2D[8];

    /// <summary>
    /// What lies under the pointer: the world point at <see cref="GrabDepth"/> in front of the camera, and a box of one by
    /// one unit swept from there along (1, 1) without end through the 2D world. Returns how many things it touched; they
    /// are read, nearest first, with <see cref="Hit"/>.
    /// </summary>
    public static int GrabTest(Camera? cam, Vector3 pointer)
    {
        if (cam is null) return 0;
        var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, GrabDepth));
        return Physics2D.BoxCastNonAlloc(new Vector2(world.X, world.Y), Vector2.One, 0f, Vector2.One, Hits);
    }

    /// <summary>The <paramref name="index"/>th thing the last grab test touched.</summary>
    public static RaycastHit2D Hit(int index) => Hits[index];

    /// <summary>The first thing of the last grab test whose tag is <paramref name="tag"/>, if any.</summary>
    public static Transform? FirstTagged(int count, string tag)
    {
        for (var i = 0; i < count; i++)
            if (Hits[i].transform is { } t && t.gameObject.tag == tag) return t;
        return null;
    }

    /// <summary>Grabbing: the hose holds still under the finger from the bend it has.</summary>
    public void Grab()
    {
        isFree = false;
        actualAngle = range;
    }

    /// <summary>A drag of <paramref name="dx"/> pixels sideways bends the hose further, up to <see cref="maxAngle"/> either way.</summary>
    public void Drag(float dx)
    {
        var step = maxDisplacementInPixels > 0f ? dx / maxDisplacementInPixels * maxAngle : 0f;
        actualAngle = Math.Clamp(actualAngle + step, -maxAngle, maxAngle);
        range = actualAngle;
        Layout();
    }

    /// <summary>Letting go: the hose swings from its full current bend.</summary>
    public void Release()
    {
        armonicAngle = 90f;
        isFree = true;
    }

    /// <summary>One frame of the free swing: a sine of period 2 s whose size falls by <see cref="friction"/> a second.</summary>
    public void Swing(float deltaTime)
    {
        range = actualAngle * MathF.Sin(armonicAngle * Mathf.Deg2Rad);
        actualAngle = Mathf.MoveTowards(actualAngle, 0f, friction * deltaTime);
        if (MathF.Abs(actualAngle) < 0.1f)
        {
            actualAngle = 0f;
            range = 0f;
            isFree = false;
        }
        armonicAngle = Mathf.Repeat(armonicAngle + deltaTime * 180f, 360f);
        Layout();
    }

    /// <summary>Bends each segment by <see cref="range"/> more than the one above it, hangs each from the one above, and
    /// puts the head half a step below the last, turned as the segment before the last.</summary>
    public void Layout()
    {
        var count = cable.Count;
        if (count == 0) return;
        var angle = 0f;
        for (var i = 0; i < count - 1; i++)
        {
            angle = SignedAngle(cable[i].localEulerAngles.Z);
            cable[i + 1].rotation = Rotation.Euler(0f, 0f, angle + range);
        }
        for (var j = 1; j < count; j++)
        {
            var above = cable[j - 1];
            cable[j].position = above.position - above.up * (segmentHeight * SegmentStep * above.localScale.Y);
        }
        if (head is null) return;
        var last = cable[count - 1];
        head.position = last.position - last.up * (segmentHeight * SegmentStep * last.localScale.Y * 0.5f);
        head.rotation = Rotation.Euler(0f, 0f, angle);
    }

    private static float SignedAngle(float degrees)
    {
        var a = Mathf.Repeat(degrees, 360f);
        return a > 180f ? a - 360f : a;
    }
}
