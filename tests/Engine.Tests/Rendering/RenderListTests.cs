/*
 * These tests check what RenderSystem reports to a renderer backend and how renderers, materials
 * and cameras feed it. A test starts a HeadlessHost, builds objects through the public API, and
 * reads the system's counts, lists or property values back. Several reads come with no Step in
 * between, so those results must be up to date as soon as the setter returns. The host has to
 * exist before any GameObject is made, and the using declaration disposes it when the test ends.
 */
namespace Lullabun.Engine.Tests.Rendering;

/// <summary>What the backend walks: renderers, cameras and lights join while live and leave when hidden or destroyed,
/// and swapping meshes or materials shows at once.</summary>
public sealed class RenderListTests
{
    /// <summary>
    /// The mesh is set on the MeshFilter, and the renderer reads it from its sibling, which is why
    /// a later swap on the filter shows up in r.mesh.
    /// </summary>
    private static MeshRenderer MakeRenderer(string name, Mesh mesh, params Material[] materials)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.materials = materials;
        return r;
    }

    [Fact]
    public void RenderersCamerasAndLightsAreListedOnlyWhileLive()
    {
        using var host = new HeadlessHost();
        var system = host.runtime.GetSystem<RenderSystem>();
        var parent = new GameObject("Room");
        var r = MakeRenderer("Bed", MeshFactory.Box(Vector3.One), new Material());
        r.transform.SetParent(parent.transform, false);
        var sprite = new GameObject("Star").AddComponent<SpriteRenderer>();
        var light = new GameObject("Sun").AddComponent<Light>();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        host.Step();
        Assert.Equal((1, 1, 1, 1), (system.meshRendererCount, system.spriteRendererCount, system.lightCount, system.cameraCount));

        // Switching off the parent must drop the child's renderer with no Step, and switching it
        // on again must list the same instance.
        parent.SetActive(false);
        Assert.Equal(0, system.meshRendererCount);
        parent.SetActive(true);
        Assert.Same(r, system.MeshRendererAt(0));

        // Destruction is checked after a Step. Bed goes with its parent, and the light is
        // destroyed as a component while its GameObject stays.
        EngineObject.Destroy(parent);
        EngineObject.Destroy(sprite.gameObject);
        EngineObject.Destroy(light);
        EngineObject.Destroy(camera.gameObject);
        host.Step();
        Assert.Equal((0, 0, 0, 0), (system.meshRendererCount, system.spriteRendererCount, system.lightCount, system.cameraCount));
    }

    [Fact]
    public void SwappingMeshOrMaterialShowsAtOnceAndMaterialsArrayIsACopy()
    {
        using var host = new HeadlessHost();
        var pink = new Material(ShaderKind.Toon, Color.red);
        var lilac = new Material(ShaderKind.Toon, Color.blue);
        var r = MakeRenderer("Garment", MeshFactory.Box(Vector3.One), pink, lilac);
        var copy = r.materials;
        copy[0] = lilac;
        Assert.Same(pink, r.material);

        r.materials = [lilac, pink];
        Assert.Same(lilac, r.materials[0]);
        Assert.Same(pink, r.materials[1]);
        // Setting the single material replaces slot 0 and keeps the rest, so [lilac, pink] becomes
        // [pink, pink].
        r.material = pink;
        Assert.Equal([pink, pink], r.materials);

        var sphere = MeshFactory.Sphere();
        r.GetComponent<MeshFilter>()!.mesh = sphere;
        Assert.Same(sphere, r.mesh);
        Assert.Equal(1f, r.bounds.size.X, 0.001f);
    }

    [Fact]
    public void CamerasComeInDepthOrderKeepingTiesInOrder()
    {
        using var host = new HeadlessHost();
        var names = new[] { ("bed view", 1f), ("main", -1f), ("icons", 1f), ("overlay", 5f) };
        foreach (var (name, depth) in names) new GameObject(name).AddComponent<Camera>().depth = depth;
        // A disabled camera must be left out of the list, and no Step runs before the query.
        new GameObject("off").AddComponent<Camera>().enabled = false;
        var ordered = new List<Camera>();
        host.runtime.GetSystem<RenderSystem>().GetCamerasByDepth(ordered);
        // The depths sort as -1, 1, 1, 5. The two cameras at 1 keep their creation order, so bed
        // view stays ahead of icons.
        Assert.Equal(["main", "bed view", "icons", "overlay"], ordered.ConvertAll(c => c.name));
    }

    [Fact]
    public void MaterialPropertiesDriveTheShaderAndCopiesAreIndependent()
    {
        using var host = new HeadlessHost();
        var m = new Material(ShaderKind.Toon, Color.white);
        Assert.True(m.HasProperty("_LerpValue"));
        Assert.True(m.HasProperty("_Range"));
        Assert.False(m.HasProperty("_Wobble"));
        Assert.Equal(1f, m.GetFloat("_Range"));

        // Properties the shader knows are clamped to their range on write, so 1.7 becomes 1 and -3
        // becomes -1. The unknown _Wobble is stored as given, and from then on HasProperty reports
        // it.
        m.SetFloat("_LerpValue", 1.7f);
        m.SetFloat("_Range", -3f);
        m.SetFloat("_Wobble", 0.25f);
        m.SetColor("_Color", Color.green);
        Assert.Equal((1f, -1f, 0.25f), (m.GetFloat("_LerpValue"), m.GetFloat("_Range"), m.GetFloat("_Wobble")));
        Assert.True(m.HasProperty("_Wobble"));
        Assert.Equal(Color.green, m.color);

        // The copy starts with the source's current values, including the clamped -1, and later
        // writes to it must not reach the source.
        var copy = new Material(m);
        copy.SetFloat("_LerpValue", 0.2f);
        copy.color = Color.red;
        Assert.Equal(1f, m.GetFloat("_LerpValue"));
        Assert.Equal(Color.green, m.color);
        Assert.Equal(-1f, copy.GetFloat("_Range"));
    }
}
