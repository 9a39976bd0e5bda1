/*
 * Checks 3D ray queries: order and distance of hits, shapes under turned and scaled transforms,
 * bounds, and the filters for layers, activity and triggers. Each test opens a host, places
 * colliders mostly on the z axis, casts a ray along +z and compares names or distances. Since most
 * rays start at the origin, a hit's distance is simply the z of the point where the ray enters the
 * shape.
 */
using static Lullabun.Engine.Tests.Physics.PhysicsTestObjects;

namespace Lullabun.Engine.Tests.Physics;

using Physics = Lullabun.Engine.Physics;

public class RaycastTests
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void RaycastAllReturnsEveryOverlappingObjectNearestFirst()
    {
        using var host = new HeadlessHost();
        Sphere("far", new Vector3(0f, 0f, 9f));
        // The ray passes 0.2 beside the centre and enters at 5.3 - sqrt(1 - 0.04), about 4.32.
        // That lies inside the near box, which spans z from 3 to 5, so the hits really overlap.
        Sphere("middle", new Vector3(0.2f, 0f, 5.3f), 1f);
        Box("near", new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 2f));
        Sphere("aside", new Vector3(3f, 0f, 5f));
        Sphere("behind", new Vector3(0f, 0f, -4f));

        var hits = Physics.RaycastAll(Forward);

        Assert.Equal(new[] { "near", "middle", "far" }, Names(hits));
        Assert.Equal(3f, hits[0].distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 3f), hits[0].point);
        Assert.Equal(-Vector3.UnitZ, hits[0].normal);
        Assert.Equal(5.3f - MathF.Sqrt(1f - 0.04f), hits[1].distance, 4);
        Assert.Equal(8.5f, hits[2].distance, 4);
        Assert.Same(hits[2].collider.transform, hits[2].transform);

        Assert.True(Physics.Raycast(Forward, out var nearest));
        Assert.Equal("near", nearest.collider.name);
        // Three objects lie on the ray, but the count stops at the length of the buffer.
        Assert.Equal(2, Physics.RaycastNonAlloc(Forward, new RaycastHit[2]));
    }

    public enum Shape
    {
        BoxTurnedOnItsCorner,
        BoxStretchedSideways,
        BoxUnderTurnedScaledParent,
        SphereScaledUnevenly,
        CapsuleLyingAlongX,
        CapsuleCapAtItsEnd,
        CapsuleStandingEndOn,
    }

    /// <summary>The ray runs along +z from (x, 0, 0); each shape stands around z = 5.</summary>
    [Theory]
    [InlineData(Shape.BoxTurnedOnItsCorner, 0f, 5f - 0.70710677f)]
    [InlineData(Shape.BoxStretchedSideways, 0.9f, 4.5f)]
    [InlineData(Shape.BoxUnderTurnedScaledParent, 0.9f, 4.5f)]
    [InlineData(Shape.SphereScaledUnevenly, 0f, 3.5f)]
    [InlineData(Shape.CapsuleLyingAlongX, 1.5f, 4.5f)]
    [InlineData(Shape.CapsuleCapAtItsEnd, 1.8f, 4.6f)]
    [InlineData(Shape.CapsuleStandingEndOn, 0.3f, 3f + 0.1f)]
    public void TransformsTurnAndScaleTheShapes(Shape shape, float x, float expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject(shape.ToString());
        go.transform.position = new Vector3(0f, 0f, 5f);
        switch (shape)
        {
            // An edge points at the ray, half a diagonal before the centre: 5 - 0.7071 = 4.2929.
            case Shape.BoxTurnedOnItsCorner:
                go.AddComponent<BoxCollider>();
                go.transform.rotation = Rotation.Euler(0f, 45f, 0f);
                break;
            // Doubling x gives a half width of 1, so the ray at x = 0.9 hits; it would miss the
            // unscaled half width of 0.5. Depth is unchanged, so the face stays at 4.5.
            case Shape.BoxStretchedSideways:
                go.AddComponent<BoxCollider>();
                go.transform.localScale = new Vector3(2f, 1f, 1f);
                break;
            case Shape.BoxUnderTurnedScaledParent:
                // The parent's stretched z axis is turned onto world x.
                var parent = new GameObject("parent");
                parent.transform.SetPositionAndRotation(go.transform.position, Rotation.Euler(0f, 90f, 0f));
                parent.transform.localScale = new Vector3(1f, 1f, 2f);
                go.transform.SetParent(parent.transform, false);
                // The object kept its local position of (0, 0, 5), which the parent's stretch
                // would turn into 10 units sideways. Zero puts it back at z = 5.
                go.transform.localPosition = Vector3.Zero;
                go.AddComponent<BoxCollider>();
                break;
            // A sphere stays round and takes the largest scale factor: radius 0.5 times 3 is 1.5,
            // so the hit is at 3.5. A stretched ellipsoid would be met at 4.5.
            case Shape.SphereScaledUnevenly:
                go.AddComponent<SphereCollider>();
                go.transform.localScale = new Vector3(1f, 3f, 1f);
                break;
            case Shape.CapsuleLyingAlongX:
            case Shape.CapsuleCapAtItsEnd:
                var lying = go.AddComponent<CapsuleCollider>();
                // Direction 0 lays the capsule along x. Its height of 4 includes the caps of
                // radius 0.5, so the straight part ends at x = 1.5, where the hit is still at 4.5.
                // At x = 1.8 the ray is 0.3 into the cap and enters at 5 - sqrt(0.25 - 0.09) =
                // 4.6.
                lying.direction = 0;
                lying.height = 4f;
                break;
            case Shape.CapsuleStandingEndOn:
                var standing = go.AddComponent<CapsuleCollider>();
                // Direction 2 points the capsule along z. The near cap is centred at z = 3.5, so a
                // ray 0.3 off the axis enters at 3.5 - 0.4 = 3.1.
                standing.direction = 2;
                standing.height = 4f;
                break;
        }

        Assert.True(Physics.Raycast(new Ray(new Vector3(x, 0f, 0f), Vector3.UnitZ), out var hit));

        Assert.Equal(expected, hit.distance, 3);
        // Scaling must not leak into the normal, which has to keep unit length.
        Assert.Equal(1f, hit.normal.Length(), 3);
        Assert.True(hit.normal.Z < 0f, "the normal faces back along the ray");
    }

    [Fact]
    public void BoundsFollowTheTurnedAndScaledShape()
    {
        using var host = new HeadlessHost();
        var box = Box("box", new Vector3(1f, 2f, 3f));
        box.transform.rotation = Rotation.Euler(0f, 45f, 0f);
        var capsule = new GameObject("capsule").AddComponent<CapsuleCollider>();
        capsule.transform.localScale = new Vector3(2f, 1f, 1f);

        // Turned by 45 degrees about y, a unit box spans its diagonal of 1.4142 in x and z, while
        // its height stays 1.
        Assert.Equal(new Vector3(1.4142f, 1f, 1.4142f), Round(box.bounds.size));
        Assert.Equal(new Vector3(1f, 2f, 3f), Round(box.bounds.center));
        // Scaling x alone widens z as well, because the capsule's cross-section stays round.
        Assert.Equal(new Vector3(2f, 2f, 2f), capsule.bounds.size);
    }

    [Fact]
    public void LayerMasksChooseWhatARayCanHit()
    {
        using var host = new HeadlessHost();
        LayerMask.Define(8, "Plots");
        var plots = LayerMask.NameToLayer("Plots");
        Sphere("wall", new Vector3(0f, 0f, 2f));
        // Layer 2 is not in the default mask, so a plain query passes through this sphere; it has
        // to be asked for by its bit, 1 << 2.
        Sphere("hidden", new Vector3(0f, 0f, 3f), layer: 2);
        Sphere("plot", new Vector3(0f, 0f, 4f), layer: plots);
        Sphere("far plot", new Vector3(0f, 0f, 6f), layer: plots);

        Assert.Equal(new[] { "wall", "plot", "far plot" }, Names(Physics.RaycastAll(Forward)));
        Assert.True(Physics.Raycast(Forward, out var hit, 100f, LayerMask.GetMask("Plots")));
        Assert.Equal("plot", hit.collider.name);
        Assert.Equal(new[] { "hidden" }, Names(Physics.RaycastAll(Forward, 100f, 1 << 2)));
        Assert.Equal(4, Physics.RaycastAll(Forward, 100f, Physics.AllLayers).Length);
        // The first plot begins at 3.5, just out of reach. The wall at 1.5 is within reach but not
        // in the mask.
        Assert.False(Physics.Raycast(Forward, 3.4f, LayerMask.GetMask("Plots")));
    }

    [Fact]
    public void InactiveDisabledAndDestroyedCollidersAreIgnored()
    {
        using var host = new HeadlessHost();
        var disabled = Sphere("disabled", new Vector3(0f, 0f, 2f));
        var inactive = Sphere("inactive", new Vector3(0f, 0f, 3f));
        var parent = new GameObject("parent");
        var underInactive = Sphere("under inactive parent", new Vector3(0f, 0f, 4f));
        // True keeps the world position, so the sphere stays on the ray at z = 4.
        underInactive.transform.SetParent(parent.transform, true);
        var removed = Sphere("component removed", new Vector3(0f, 0f, 5f));
        var destroyed = Sphere("object destroyed", new Vector3(0f, 0f, 6f));
        Sphere("kept", new Vector3(0f, 0f, 7f));

        disabled.enabled = false;
        inactive.gameObject.SetActive(false);
        parent.SetActive(false);
        EngineObject.Destroy(removed);
        EngineObject.Destroy(destroyed.gameObject);
        // A frame passes so that both Destroy calls have taken effect before the query.
        host.Step();

        Assert.Equal(new[] { "kept" }, Names(Physics.RaycastAll(Forward)));

        disabled.enabled = true;
        inactive.gameObject.SetActive(true);
        parent.SetActive(true);
        // The three switched back on return to their places by distance, while the two destroyed
        // ones stay gone.
        Assert.Equal(new[] { "disabled", "inactive", "under inactive parent", "kept" },
            Names(Physics.RaycastAll(Forward)));
    }

    [Fact]
    public void TriggersAreHitUnlessTheQueryLeavesThemOut()
    {
        using var host = new HeadlessHost();
        Sphere("trigger", new Vector3(0f, 0f, 2f)).isTrigger = true;
        Sphere("solid", new Vector3(0f, 0f, 4f));

        Assert.Equal(2, Physics.RaycastAll(Forward).Length);
        Assert.Equal(new[] { "solid" }, Names(Physics.RaycastAll(Forward, 100f,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)));
        // This static switch sets the default for queries that name no trigger rule; an explicit
        // Collide, as below, still overrides it.
        Physics.queriesHitTriggers = false;
        Assert.Single(Physics.RaycastAll(Forward));
        Assert.Equal(2, Physics.RaycastAll(Forward, 100f,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide).Length);
    }

    [Fact]
    public void ARayMissesShapesAroundItsOriginAndBeyondItsReach()
    {
        using var host = new HeadlessHost();
        Sphere("around the origin", Vector3.Zero, 2f);
        Box("box around the origin", Vector3.Zero, new Vector3(3f, 3f, 3f));
        // A new object sits at the origin, so the ray starts inside this capsule too.
        new GameObject("capsule around the origin").AddComponent<CapsuleCollider>();
        Sphere("ahead", new Vector3(0f, 0f, 10f));

        Assert.Equal(new[] { "ahead" }, Names(Physics.RaycastAll(Forward)));
        // The sphere ahead begins at 10 - 0.5 = 9.5: a reach of 9.4 misses it, and one of exactly
        // 9.5 hits.
        Assert.False(Physics.Raycast(Forward, 9.4f));
        Assert.True(Physics.Raycast(Forward, 9.5f));
    }

    /// <summary>
    /// Four decimals absorb float error from rotation, so 1.41421 can be compared exactly with
    /// 1.4142.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
