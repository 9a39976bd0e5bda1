namespace Lullabun.Engine;

/// <summary>The runtime's live cameras, lights and renderers, kept in lists the backend walks each frame without allocating.</summary>
public sealed class RenderSystem : EngineSystem
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();
    internal readonly List<MeshRenderer> meshRenderers = new();
    internal readonly List<SpriteRenderer> spriteRenderers = new();

    /// <summary>Light that reaches every surface: the sky colour from above, the ground colour from below.</summary>
    public Color ambientSky { get; set; } = new(0.62f, 0.6f, 0.66f);
    public Color ambientGround { get; set; } = new(0.5f, 0.45f, 0.45f);

    public int cameraCount => cameras.Count;
    public int meshRendererCount => meshRenderers.Count;
    public int spriteRendererCount => spriteRenderers.Count;

    public Camera CameraAt(int index) => cameras[index];
    public Light LightAt(int index) => lights[index];
    public int lightCount => lights.Count;
    public MeshRenderer MeshRendererAt(int index) => meshRenderers[index];
    public SpriteRenderer SpriteRendererAt(int index) => spriteRenderers[index];

    internal void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m when !meshRenderers.Contains(m):
                meshRenderers.Add(m);
                break;
            case SpriteRenderer s when !spriteRenderers.Contains(s):
                spriteRenderers.Add(s);
                break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m:
                meshRenderers.Remove(m);
                break;
            case SpriteRenderer s:
                spriteRenderers.Remove(s);
                break;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light)
    {
        if (!lights.Contains(light)) lights.Add(light);
    }

    internal void Remove(Light light) => lights.Remove(light);

    /// <summary>Fills <paramref name="ordered"/> with the enabled cameras by depth (ties keep the order they came live in).</summary>
    public void GetCamerasByDepth(List<Camera> ordered)
    {
        ordered.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.isActiveAndEnabled) continue;
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].depth > c.depth) at--;
            ordered.Insert(at, c);
        }
    }
}
