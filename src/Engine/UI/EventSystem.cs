namespace Lullabun.Engine;

/// <summary>Sends the primary pointer to the topmost UI graphic under it: press, drag, release and click.</summary>
public sealed class EventSystem : EngineSystem
{
    private readonly PointerEventData data = new();
    private Component? pressHandler;
    private Component? clickHandler;
    private Component? dragHandler;

    /// <summary>This runtime's event system.</summary>
    public static EventSystem current => EngineRuntime.Current.GetSystem<EventSystem>();

    /// <summary>The object holding the press now, if a press is going on.</summary>
    public GameObject? pressedObject => pressHandler?.gameObject;

    /// <summary>Whether the pointer is over a UI graphic that takes it, so taps there are not for the 3D scene.</summary>
    public bool IsPointerOverGameObject() => Canvases.RaycastTop(new Vector2(Input.mousePosition.X, Input.mousePosition.Y)) is not null;

    private static CanvasSystem Canvases => EngineRuntime.Current.GetSystem<CanvasSystem>();

    public override void PreUpdate()
    {
        var canvases = Canvases;
        canvases.Refresh();
        var position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        data.delta = position - data.position;
        data.position = position;
        if (Input.GetMouseButtonDown(0)) Press(canvases, position);
        else if (Input.GetMouseButton(0) && data.delta != Vector2.Zero) Drag();
        if (Input.GetMouseButtonUp(0)) Release(canvases, position);
    }

    private void Press(CanvasSystem canvases, Vector2 position)
    {
        var hit = canvases.RaycastTop(position);
        data.pressPosition = position;
        data.hitGraphic = hit;
        data.dragging = false;
        var from = hit?.transform;
        pressHandler = FindHandler<IPointerDownHandler>(from) ?? FindHandler<IPointerUpHandler>(from);
        clickHandler = FindHandler<IPointerClickHandler>(from);
        dragHandler = FindHandler<IDragHandler>(from);
        data.pointerPress = (pressHandler ?? clickHandler)?.gameObject;
        if (pressHandler is IPointerDownHandler down) down.OnPointerDown(data);
    }

    private void Drag()
    {
        if (dragHandler is not IDragHandler drag || !IsLive(dragHandler)) return;
        data.dragging = true;
        drag.OnDrag(data);
    }

    private void Release(CanvasSystem canvases, Vector2 position)
    {
        var press = pressHandler;
        var click = clickHandler;
        pressHandler = clickHandler = dragHandler = null;
        if (press is IPointerUpHandler up && IsLive(press)) up.OnPointerUp(data);
        if (click is not IPointerClickHandler clicked || !IsLive(click)) return;
        var hit = canvases.RaycastTop(position);
        data.hitGraphic = hit;
        // A click needs the release over the same object the press went to, not merely over the same screen spot.
        if (ReferenceEquals(FindHandler<IPointerClickHandler>(hit?.transform), click)) clicked.OnPointerClick(data);
        data.dragging = false;
    }

    /// <summary>The first live component handling <typeparamref name="T"/> on the object or one of its parents.</summary>
    private static Component? FindHandler<T>(Transform? from) where T : class
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return components[i];
        }
        return null;
    }

    private static bool IsLive(Component c) => !c.isDestroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);
}
