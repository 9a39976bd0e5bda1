namespace Lullabun.Engine;

/// <summary>What the host reported since the last frame, turned into this frame's pointer, touches and keys.</summary>
internal sealed class InputState
{
    public const int MaxFingers = 10;
    private const int KeySlots = 512;

    private readonly bool[] keyHeld = new bool[KeySlots];
    private readonly bool[] keyDown = new bool[KeySlots];
    private readonly bool[] keyUp = new bool[KeySlots];
    private readonly bool[] keyPressedSinceFrame = new bool[KeySlots];
    private readonly bool[] keyReleasedSinceFrame = new bool[KeySlots];
    private readonly bool[] keyTarget = new bool[KeySlots];

    private readonly Finger[] fingers = CreateFingers();
    public readonly Touch[] touches = new Touch[MaxFingers];
    public int touchCount;

    public Vector2 pointerPosition;
    public Vector2 pointerDelta;
    public bool pointerHeld;
    public bool pointerDown;
    public bool pointerUp;
    public Vector2 scrollDelta;
    private Vector2 scrollSinceFrame;

    /// <summary>
    /// One finger's presses and releases since they were last shown, in order. A frame shows at most one press and the
    /// release that follows it; anything later waits for the next frame, so that quick taps between two frames all count.
    /// </summary>
    private sealed class Finger
    {
        public const int MaxPending = 16;

        public readonly bool[] pendingDown = new bool[MaxPending];
        public readonly Vector2[] pendingAt = new Vector2[MaxPending];
        public int pendingStart;
        public int pendingCount;
        public bool target;
        public bool held;
        public Vector2 position;
        public Vector2 lastPosition;

        public void Add(bool down, Vector2 at)
        {
            if (pendingCount == MaxPending)
            {
                // Full: the newest change undoes the one before it, so both go and the finger's state stays right.
                pendingCount--;
                return;
            }
            var slot = (pendingStart + pendingCount) % MaxPending;
            pendingDown[slot] = down;
            pendingAt[slot] = at;
            pendingCount++;
        }

        public bool Peek(out bool down, out Vector2 at)
        {
            down = false;
            at = default;
            if (pendingCount == 0) return false;
            down = pendingDown[pendingStart];
            at = pendingAt[pendingStart];
            return true;
        }

        public void Take()
        {
            pendingStart = (pendingStart + 1) % MaxPending;
            pendingCount--;
        }
    }

    private static Finger[] CreateFingers()
    {
        var all = new Finger[MaxFingers];
        for (var i = 0; i < all.Length; i++) all[i] = new Finger();
        return all;
    }

    public void SetFinger(int id, Vector2 position, bool down)
    {
        if ((uint)id >= MaxFingers) return;
        var f = fingers[id];
        f.position = position;
        if (down == f.target) return;
        f.target = down;
        f.Add(down, position);
    }

    public void MoveFinger(int id, Vector2 position)
    {
        if ((uint)id < MaxFingers) fingers[id].position = position;
    }

    public void SetKey(KeyCode key, bool down)
    {
        var k = (int)key;
        if ((uint)k >= KeySlots) return;
        if (down && !keyTarget[k]) keyPressedSinceFrame[k] = true;
        if (!down && keyTarget[k]) keyReleasedSinceFrame[k] = true;
        keyTarget[k] = down;
    }

    public void AddScroll(Vector2 delta) => scrollSinceFrame += delta;

    /// <summary>Samples the reports into this frame's state; a press and release within one frame still show as both.</summary>
    public void BeginFrame(bool multiTouch)
    {
        for (var k = 0; k < KeySlots; k++)
        {
            keyDown[k] = keyPressedSinceFrame[k];
            keyUp[k] = keyReleasedSinceFrame[k];
            keyHeld[k] = keyTarget[k] || keyPressedSinceFrame[k];
            keyPressedSinceFrame[k] = keyReleasedSinceFrame[k] = false;
        }
        scrollDelta = scrollSinceFrame;
        scrollSinceFrame = Vector2.Zero;

        touchCount = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            var f = fingers[id];
            var wasHeld = f.held;
            var began = false;
            var ended = false;
            var position = f.position;
            if (f.Peek(out var down, out var at))
            {
                f.Take();
                position = at;
                if (down)
                {
                    began = true;
                    // A press and its release before the next frame make one quick tap, shown in this frame.
                    if (f.Peek(out var alsoDown, out var releasedAt) && !alsoDown)
                    {
                        f.Take();
                        ended = true;
                        position = releasedAt;
                    }
                }
                else ended = wasHeld;
            }
            // With changes still waiting, this frame shows where the finger was at the last change it shows.
            if (f.pendingCount == 0) position = f.position;
            var active = began || ended || wasHeld;
            if (active && (multiTouch || touchCount == 0))
            {
                touches[touchCount++] = new Touch
                {
                    fingerId = id,
                    position = position,
                    deltaPosition = began ? Vector2.Zero : position - f.lastPosition,
                    phase = began ? TouchPhase.Began : ended ? TouchPhase.Ended
                        : position != f.lastPosition ? TouchPhase.Moved : TouchPhase.Stationary,
                    tapCount = 1,
                };
            }
            f.held = (began || wasHeld) && !ended;
            if (id == 0)
            {
                pointerDown = began;
                pointerUp = ended;
                pointerHeld = f.held;
                pointerDelta = position - pointerPosition;
                pointerPosition = position;
            }
            f.lastPosition = position;
        }
    }

    public bool KeyHeld(KeyCode key) => Slot(key, keyHeld);
    public bool KeyDown(KeyCode key) => Slot(key, keyDown);
    public bool KeyUp(KeyCode key) => Slot(key, keyUp);

    private static bool Slot(KeyCode key, bool[] table)
    {
        var k = (int)key;
        return (uint)k < KeySlots && table[k];
    }
}
