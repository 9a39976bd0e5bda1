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

    private readonly Finger[] fingers = new Finger[MaxFingers];
    public readonly Touch[] touches = new Touch[MaxFingers];
    public int touchCount;

    public Vector2 pointerPosition;
    public Vector2 pointerDelta;
    public bool pointerHeld;
    public bool pointerDown;
    public bool pointerUp;
    public Vector2 scrollDelta;
    private Vector2 scrollSinceFrame;

    private struct Finger
    {
        public bool target;
        public bool held;
        public bool pressedSinceFrame;
        public bool releasedSinceFrame;
        public Vector2 position;
        public Vector2 lastPosition;
    }

    public void SetFinger(int id, Vector2 position, bool down)
    {
        if ((uint)id >= MaxFingers) return;
        ref var f = ref fingers[id];
        f.position = position;
        if (down && !f.target) f.pressedSinceFrame = true;
        if (!down && f.target) f.releasedSinceFrame = true;
        f.target = down;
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
            ref var f = ref fingers[id];
            var began = f.pressedSinceFrame;
            var ended = f.releasedSinceFrame || (f.held && !f.target);
            var active = began || ended || f.held;
            if (active && (multiTouch || touchCount == 0))
            {
                touches[touchCount++] = new Touch
                {
                    fingerId = id,
                    position = f.position,
                    deltaPosition = began ? Vector2.Zero : f.position - f.lastPosition,
                    phase = began ? TouchPhase.Began : ended ? TouchPhase.Ended
                        : f.position != f.lastPosition ? TouchPhase.Moved : TouchPhase.Stationary,
                    tapCount = 1,
                };
            }
            if (id == 0)
            {
                pointerDown = began;
                pointerUp = ended;
                pointerHeld = f.target && !ended || (began && !ended);
                pointerDelta = f.position - pointerPosition;
                pointerPosition = f.position;
            }
            f.held = f.target && !f.releasedSinceFrame;
            f.pressedSinceFrame = f.releasedSinceFrame = false;
            f.lastPosition = f.position;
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
