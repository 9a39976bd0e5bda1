namespace Lullabun.Engine;

/// <summary>Base of components that set rectangles each time the canvases are laid out, and at once when changed.</summary>
public abstract class LayoutDriver : Behaviour, ILayoutDriver
{
    protected override void Awake() => Graphic.EnsureRect(gameObject);

    protected override void OnEnable()
    {
        EngineRuntime.Current.GetSystem<CanvasSystem>().AddDriver(this);
        DriveLayout();
    }

    protected override void OnDisable() => EngineRuntime.Current.GetSystem<CanvasSystem>().RemoveDriver(this);

    public RectTransform rectTransform => Graphic.EnsureRect(gameObject);

    /// <summary>Lays out again now if the component is live; setters call it so code sees new rectangles at once.</summary>
    protected void Relayout()
    {
        if (isActiveAndEnabled) DriveLayout();
    }

    public abstract void DriveLayout();
}
