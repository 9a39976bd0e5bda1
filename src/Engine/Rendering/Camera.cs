namespace Lullabun.Engine;

/// <summary>A view into the world: perspective or orthographic, drawn into a viewport of the screen or into a render texture.
/// Cameras draw in order of <see cref="depth"/>; looks along the object's forward axis.</summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float fieldOfView { get; set; } = 60f;
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color backgroundColor { get; set; } = new(0.99f, 0.93f, 0.87f);
    public float depth { get; set; }

    /// <summary>Layers drawn, as a bit mask of object layers.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The viewport in normalised coordinates, origin at the bottom left.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            if (!EngineRuntime.HasCurrent) return null;
            var list = EngineRuntime.Current.GetSystem<RenderSystem>().cameras;
            for (var i = 0; i < list.Count; i++)
                if (list[i].isActiveAndEnabled && list[i].CompareTag(MainCameraTag)) return list[i];
            return null;
        }
    }

    /// <summary>The enabled cameras of live objects.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var result = new List<Camera>();
            if (EngineRuntime.HasCurrent)
            {
                var list = EngineRuntime.Current.GetSystem<RenderSystem>().cameras;
                for (var i = 0; i < list.Count; i++)
                    if (list[i].isActiveAndEnabled) result.Add(list[i]);
            }
            return result.ToArray();
        }
    }

    public static int allCamerasCount
    {
        get
        {
            if (!EngineRuntime.HasCurrent) return 0;
            var list = EngineRuntime.Current.GetSystem<RenderSystem>().cameras;
            var n = 0;
            for (var i = 0; i < list.Count; i++)
                if (list[i].isActiveAndEnabled) n++;
            return n;
        }
    }

    /// <summary>Draws this camera now into its target texture (enabled or not), for pictures taken on demand.</summary>
    public void Render()
    {
        var device = GraphicsBackends.device;
        if (device is null)
        {
            PlatformLog.Error($"Camera '{name}' cannot render: no graphics device is installed.");
            return;
        }
        if (targetTexture is null)
        {
            PlatformLog.Warning($"Camera '{name}' has no target texture; Render() draws only into render textures.");
            return;
        }
        device.RenderCamera(this);
    }

    /// <summary>True when the camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    internal override void OnLiveChanged(bool live)
    {
        var system = EngineRuntime.Current.GetSystem<RenderSystem>();
        if (live) system.Add(this);
        else system.Remove(this);
    }
}
