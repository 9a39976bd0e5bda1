namespace Lullabun.Engine;

/// <summary>Base of the components the backend draws; they join the runtime's render lists while live.</summary>
public abstract class Renderer : Component
{
    private Material[] materialArray = [];

    static Renderer() => RenderAnimationBindings.Register();

    public bool enabled { get; set; } = true;

    /// <summary>Order among transparent things: higher draws later (on top).</summary>
    public int sortingOrder { get; set; }

    /// <summary>True while the object is live and the renderer enabled.</summary>
    public bool isVisible => enabled && liveDelivered;

    /// <summary>The first material slot; setting it replaces that slot at once.</summary>
    public Material? material
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set
        {
            if (value is null)
            {
                materialArray = [];
                return;
            }
            if (materialArray.Length == 0) materialArray = new Material[1];
            materialArray[0] = value;
        }
    }

    public Material? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>One material per submesh. The getter gives a copy of the array; assign a whole array to change slots.</summary>
    public Material[] materials
    {
        get => (Material[])materialArray.Clone();
        set => materialArray = value is null ? [] : (Material[])value.Clone();
    }

    public Material[] sharedMaterials
    {
        get => materials;
        set => materials = value;
    }

    internal Material[] materialData => materialArray;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    internal override void OnLiveChanged(bool live)
    {
        var system = EngineRuntime.Current.GetSystem<RenderSystem>();
        if (live) system.Add(this);
        else system.Remove(this);
    }
}
