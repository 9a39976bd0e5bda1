namespace Lullabun.Engine;

/// <summary>How a host reports pointer, touch and key events; they show in <see cref="Input"/> from the next frame.</summary>
public readonly struct InputFeed
{
    private readonly InputState state;

    internal InputFeed(InputState state) => this.state = state;

    /// <summary>The primary pointer (mouse or first finger) at a pixel position, origin bottom left.</summary>
    public void Pointer(Vector2 position, bool down) => state.SetFinger(0, position, down);

    public void PointerMove(Vector2 position) => state.MoveFinger(0, position);

    /// <summary>An extra finger for multi-touch (1 to 9).</summary>
    public void Finger(int id, Vector2 position, bool down) => state.SetFinger(id, position, down);

    public void Key(KeyCode key, bool down) => state.SetKey(key, down);

    public void Scroll(Vector2 delta) => state.AddScroll(delta);
}
