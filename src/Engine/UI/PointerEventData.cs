namespace Lullabun.Engine;

/// <summary>What the pointer is doing, handed to pointer handlers; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, origin bottom left.</summary>
    public Vector2 position { get; internal set; }

    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The graphic the pointer hit for this event, if any.</summary>
    public Graphic? hitGraphic { get; internal set; }

    /// <summary>The object the press went to.</summary>
    public GameObject? pointerPress { get; internal set; }

    public bool dragging { get; internal set; }
}
