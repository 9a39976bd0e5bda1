/*
 * Checks that LookAt turns a transform's forward axis to a target without rolling it, including
 * directions where the usual up vector is of no help. One test runs a list of world targets
 * against a child of a tilted parent; the other gives its own up vector and then looks at the
 * transform's own position. Each test makes its HeadlessHost before any object and disposes it at
 * the end.
 */
namespace Lullabun.Engine.Tests.Core;

public class LookAtTests
{
    /// <summary>
    /// The star stands at (1, 1, 1), so the targets with X and Z of 1 lie straight above or below
    /// it. There the direction is parallel to world up, and a cross product of the two gives no
    /// right axis.
    /// </summary>
    public static TheoryData<Vector3> Targets => new()
    {
        new Vector3(0f, 0f, 10f),
        new Vector3(0f, 0f, -10f),
        new Vector3(5f, 2f, -3f),
        new Vector3(-4f, -1f, 0.5f),
        new Vector3(1f, 11f, 1f),
        new Vector3(1f, 20f, 1f),
        new Vector3(1f, -20f, 1f),
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void LookAtPointsTheForwardAxisAtTheTargetAndKeepsItUpright(Vector3 target)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        // A turned and tilted parent makes local and world rotation differ, so a world rotation
        // stored as a local one would miss the target.
        parent.transform.SetPositionAndRotation(new Vector3(1f, 1f, 1f), Rotation.Euler(10f, 70f, -20f));
        var star = new GameObject("star");
        star.transform.SetParent(parent.transform, false);
        star.transform.localPosition = new Vector3(0f, 0f, 0f);

        star.transform.LookAt(target);

        var toTarget = Vector3.Normalize(target - star.transform.position);
        Assert.True(Vector3.Dot(star.transform.forward, toTarget) > 0.9999f, $"forward {star.transform.forward}, wanted {toTarget}");
        Assert.True(MathF.Abs(star.transform.right.Y) < 1e-4f, "no roll: the right axis stays level");
        Assert.True(star.transform.up.Y >= -1e-4f, "not upside down");
        Assert.True(MathF.Abs(star.transform.rotation.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void LookAtATransformWithAnUpVectorAndAtItselfLeavesThingsSound()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var balloon = new GameObject("balloon");

        balloon.transform.LookAt(camera.transform, Vector3.UnitX);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, balloon.transform.forward) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, balloon.transform.up) < 1e-4f);

        // Looking at its own position gives a direction of zero length, which can't be normalized;
        // the rotation has to stay exactly as it was.
        var before = balloon.transform.rotation;
        balloon.transform.LookAt(balloon.transform.position);
        Assert.Equal(before, balloon.transform.rotation);
    }
}
