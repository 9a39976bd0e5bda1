/*
 * Checks the transform hierarchy: world and local places, Euler order, sibling order, lookup by
 * path and refusal of cycles. Objects are made under a HeadlessHost that lives for one test, and
 * its log shows the refusal. Positions are compared through Near, which allows a distance of
 * 0.0001 for float rounding.
 */
namespace Lullabun.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPositionFollowsParentMoveTurnAndScale()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);

        parent.position = new Vector3(10, 0, 0);
        parent.localRotation = Rotation.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        // The child's local (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and then moved
        // to (12, 0, 0). Another order of these steps would end elsewhere.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(3, 4, 5), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(3, 4, 5))));
        Near(new Vector3(2, 2, 2), child.lossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlaceOnlyWhenAskedTo(bool worldPositionStays)
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = Rotation.Euler(0, 0, 90);
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 2, 3);

        // With true the local values are recalculated against the moved and turned parent; with
        // false the numbers (1, 2, 3) are kept and now count from the parent.
        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays) Near(new Vector3(1, 2, 3), child.position);
        else Near(new Vector3(1, 2, 3), child.localPosition);
        Assert.Same(parent, child.parent);
    }

    [Fact]
    public void EulerAnglesRoundTripInTheEngineOrder()
    {
        foreach (var e in new[] { new Vector3(30, 45, 60), new Vector3(10, 200, 5), new Vector3(80, 0, 0), new Vector3(0, 0, 270) })
        {
            var back = Rotation.ToEuler(Rotation.Euler(e));
            // Different angle triples can describe the same rotation, so the rotations are
            // compared and not the angles themselves.
            Assert.True(Rotation.Angle(Rotation.Euler(e), Rotation.Euler(back)) < 0.05f, $"{e} came back as {back}");
        }
        // Y turns forward toward +X, X tips forward down toward -Y.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 0)));
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndCanBeFoundByPath()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var deep = new GameObject("deep").transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);

        Assert.Same(deep, root.Find("b/deep"));
        // The path is followed name by name, and deep sits under b, so a lookup through a finds
        // nothing.
        Assert.Null(root.Find("a/deep"));
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        // Moving b to the front pushes a from index 0 to 1.
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.True(deep.IsChildOf(root));
        Assert.Same(root, deep.root);
    }

    [Fact]
    public void AnObjectCannotBecomeTheChildOfItsOwnDescendant()
    {
        var top = new GameObject("top").transform;
        var below = new GameObject("below").transform;
        below.SetParent(top);
        // This would close a loop of parents, in which a walk up to the root never ends. The call
        // is refused with a logged error and no exception, and top stays without a parent.
        top.SetParent(below);
        Assert.Null(top.parent);
        Assert.True(host.Log.Contains(LogLevel.Error, "descendant"));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var eye = new GameObject("eye").transform;
        eye.position = new Vector3(0, 5, -5);
        eye.LookAt(Vector3.Zero);
        // From (0, 5, -5) to the origin the direction is (0, -5, 5), about (0, -0.707, 0.707) once
        // normalized.
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), eye.forward);
        Assert.True(eye.up.Y > 0);
    }
}
