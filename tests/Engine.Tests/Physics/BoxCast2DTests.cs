/*
 * Checks sweeps of a unit box through 2D colliders: which are met, in what order and after how
 * much travel. Each test places colliders with the builders, casts from the origin and compares
 * the hits with distances worked out by hand. A hit's distance is how far the box's centre moves
 * before contact, so half the box's own depth always comes off the gap.
 */
using static Lullabun.Engine.Tests.Physics.PhysicsTestObjects;

namespace Lullabun.Engine.Tests.Physics;

public class BoxCast2DTests
{
    [Fact]
    public void ABoxSweptAlongADirectionMeetsWhatLiesOnItsPathNearestFirst()
    {
        using var host = new HeadlessHost();
        Circle2D("circle", new Vector2(6f, 0f));
        Box2D("box", new Vector2(3f, 0f));
        // Its lower edge is at y = 1.5, while the swept box reaches no higher than 0.5.
        Box2D("above the path", new Vector2(3f, 2f));
        // Contact would need a travel of 12 - 0.5 - 0.5 = 11, one more than allowed.
        Box2D("beyond the reach", new Vector2(12f, 0f));
        Box2D("behind", new Vector2(-3f, 0f));

        // The direction has length 2, yet distances stay in world units: the box travels 3 - 0.5 -
        // 0.5 = 2, which is 0.2 of the reach of 10.
        var hits = Physics2D.BoxCastAll(Vector2.Zero, Vector2.One, 0f, new Vector2(2f, 0f), 10f);

        Assert.Equal(new[] { "box", "circle" }, Names(hits));
        Assert.Equal(2f, hits[0].distance, 4);
        Assert.Equal(0.2f, hits[0].fraction, 4);
        Assert.Equal(new Vector2(2f, 0f), hits[0].centroid);
        Assert.Equal(new Vector2(2.5f, 0f), hits[0].point);
        Assert.Equal(-Vector2.UnitX, hits[0].normal);
        Assert.Equal(5f, hits[1].distance, 4);
        Assert.Equal(new Vector2(5.5f, 0f), hits[1].point);
        Assert.Equal(-Vector2.UnitX, hits[1].normal);
        Assert.Same(hits[0].transform, hits[0].collider!.transform);
    }

    public enum Case
    {
        CastTurnedOnItsCorner,
        ColliderTurnedOnItsCorner,
        ColliderScaledByItsTransform,
        CircleMetByTheBoxCorner,
        DiagonalCast,
        StartingInsideTheCollider,
    }

    [Theory]
    [InlineData(Case.CastTurnedOnItsCorner, 3f - 0.5f - 0.70710677f)]
    [InlineData(Case.ColliderTurnedOnItsCorner, 3f - 0.5f - 0.70710677f)]
    [InlineData(Case.ColliderScaledByItsTransform, 1.5f)]
    [InlineData(Case.CircleMetByTheBoxCorner, 2.2f)]
    [InlineData(Case.DiagonalCast, 2.8284271f)]
    [InlineData(Case.StartingInsideTheCollider, 0f)]
    public void TurnsScalesAndCornersGiveTheTravelDistance(Case shape, float expected)
    {
        using var host = new HeadlessHost();
        var angle = 0f;
        var direction = Vector2.UnitX;
        switch (shape)
        {
            // A unit box on its corner reaches half its diagonal, 0.7071, forward, so the travel
            // is 3 - 0.5 - 0.7071 = 1.7929. Turning the collider instead gives the same.
            case Case.CastTurnedOnItsCorner:
                Box2D("box", new Vector2(3f, 0f));
                angle = 45f;
                break;
            case Case.ColliderTurnedOnItsCorner:
                Box2D("box", new Vector2(3f, 0f)).transform.rotation = Rotation.Euler(0f, 0f, 45f);
                break;
            case Case.ColliderScaledByItsTransform:
                // Double width moves the near face to x = 2, leaving 2 - 0.5 = 1.5.
                Box2D("box", new Vector2(3f, 0f)).transform.localScale = new Vector3(2f, 1f, 1f);
                break;
            case Case.CircleMetByTheBoxCorner:
                // The box's top corner runs at y = 0.5, 0.4 below the centre. It meets the circle
                // sqrt(0.25 - 0.16) = 0.3 before x = 3, so the travel is 2.7 - 0.5 = 2.2.
                Circle2D("circle", new Vector2(3f, 0.9f));
                break;
            case Case.DiagonalCast:
                Box2D("box", new Vector2(3f, 3f));
                // The gap is 2 on both axes, so the corners meet after 2 times the square root of
                // 2, about 2.828.
                direction = new Vector2(1f, 1f);
                break;
            case Case.StartingInsideTheCollider:
                // The boxes overlap from the start, which counts as a hit at distance 0 with a
                // normal that still faces the cast.
                Box2D("box", new Vector2(0.2f, 0f), new Vector2(3f, 3f));
                break;
        }

        var hits = Physics2D.BoxCastAll(Vector2.Zero, Vector2.One, angle, direction, 10f);

        var hit = Assert.Single(hits);
        Assert.Equal(expected, hit.distance, 4);
        Assert.True(Vector2.Dot(hit.normal, direction) < 0f, "the normal faces the oncoming box");
    }

    [Fact]
    public void LayersDisabledAndInactiveCollidersAreLeftOut()
    {
        using var host = new HeadlessHost();
        LayerMask.Define(9, "Shower");
        Box2D("shower", new Vector2(2f, 0f), layer: LayerMask.NameToLayer("Shower"));
        Box2D("tile", new Vector2(4f, 0f));
        Box2D("disabled", new Vector2(5f, 0f)).enabled = false;
        Box2D("inactive", new Vector2(6f, 0f)).gameObject.SetActive(false);
        Circle2D("circle", new Vector2(8f, 0f));

        Assert.Equal(new[] { "shower", "tile", "circle" }, Names(Physics2D.BoxCastAll(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX)));
        Assert.Equal(new[] { "shower" },
            Names(Physics2D.BoxCastAll(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX, 20f, LayerMask.GetMask("Shower"))));
        // The shower is met after exactly 2 - 0.5 - 0.5 = 1, so 0.9 falls short and a reach of 1
        // is just enough.
        Assert.False(Physics2D.BoxCast(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX, 0.9f));
        Assert.Equal("shower", Physics2D.BoxCast(Vector2.Zero, Vector2.One, 0f, Vector2.UnitX, 1f).collider!.name);
    }
}
