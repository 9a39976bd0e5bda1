namespace Lullabun.Engine;

/// <summary>This frame's pointer, touches and keys. Positions are in pixels with the origin at the bottom left.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.InputState;

    /// <summary>When off, only the first finger is reported.</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    public static Vector3 mousePosition => new(State.pointerPosition, 0f);
    public static Vector2 mousePositionDelta => State.pointerDelta;
    public static Vector2 mouseScrollDelta => State.scrollDelta;

    /// <summary>Button 0 is the primary pointer: the left mouse button or the first finger.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.pointerDown;
    public static bool GetMouseButton(int button) => button == 0 && State.pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.pointerUp;

    public static int touchCount => State.touchCount;
    public static bool touchSupported => true;

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)State.touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        return State.touches[index];
    }

    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);
    public static bool GetKey(KeyCode key) => State.KeyHeld(key);
    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);

    public static bool anyKeyDown
    {
        get
        {
            if (State.pointerDown) return true;
            foreach (var key in Enum.GetValues<KeyCode>())
                if (key != KeyCode.None && State.KeyDown(key)) return true;
            return false;
        }
    }
}
