/*
 * Builds named objects with one collider each and turns hit arrays into name arrays for
 * comparison. The builders return the collider, so a test can go on to turn, scale, disable or
 * move its object.
 */
namespace Lullabun.Engine.Tests.Physics;

/// <summary>Small builders for the objects the physics tests shoot at.</summary>
internal static class PhysicsTestObjects
{
    /// <summary>
    /// The default radius of 0.5 makes the sphere as wide as a default box, so both have their near
    /// side half a unit before the centre.
    /// </summary>
    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var c = go.AddComponent<BoxCollider>();
        // A size left out means a unit cube; a default parameter could not hold that value, hence
        // the null.
        c.size = size ?? Vector3.One;
        return c;
    }

    public static BoxCollider2D Box2D(string name, Vector2 position, Vector2? size = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0f);
        var c = go.AddComponent<BoxCollider2D>();
        c.size = size ?? Vector2.One;
        return c;
    }

    public static CircleCollider2D Circle2D(string name, Vector2 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// The order of the hits is kept, so comparing names also checks the sorting. No hits give an
    /// empty array.
    /// </summary>
    public static string[] Names(RaycastHit[] hits)
    {
        var names = new string[hits.Length];
        for (var i = 0; i < hits.Length; i++) names[i] = hits[i].collider.name;
        return names;
    }

    public static string[] Names(RaycastHit2D[] hits)
    {
        var names = new string[hits.Length];
        for (var i = 0; i < hits.Length; i++) names[i] = hits[i].collider!.name;
        return names;
    }
}
