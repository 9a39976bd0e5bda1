using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Common;

/// <summary>
/// One interactable object's glow in a room with several of them, each on its own timer: every period the material it
/// wears now goes from 0 to 1 of "_LerpValue" in 0.4 s, and the period counts from the end of the glow (the counter is
/// held at 0 while the glow runs).
/// </summary>
public sealed class RoomGlow
{
    public MeshRenderer? renderer;
    public float period;
    public float counter;
    public bool isRunning;
    private double startedAt;

    public RoomGlow(MeshRenderer? renderer, float period)
    {
        this.renderer = renderer;
        this.period = period;
    }

    /// <summary>One frame of the glow; <paramref name="strictlyAfter"/> waits for the counter to pass the period rather than reach it.</summary>
    public void Advance(bool strictlyAfter = false)
    {
        if (isRunning)
        {
            var t = (float)((Time.timeAsDouble - startedAt) / RoomController.GlowSeconds);
            Set(Math.Min(t, 1f));
            counter = 0f;
            if (t >= 1f) isRunning = false;
            return;
        }
        counter += Time.deltaTime;
        if (strictlyAfter ? counter <= period : counter < period) return;
        counter = 0f;
        isRunning = true;
        startedAt = Time.timeAsDouble;
        Set(0f);
    }

    /// <summary>A glow half way through stops and goes out.</summary>
    public void Stop()
    {
        isRunning = false;
        Set(0f);
    }

    public void Set(float value) => renderer?.material?.SetFloat(Material.GlowProperty, value);
}
