namespace Lullabun.Engine;

/// <summary>A subsystem the frame loop drives (physics, animation, tweens, rendering); created once per runtime on first use.</summary>
public abstract class EngineSystem
{
    /// <summary>After input is sampled and Start has run, before Update: pointer events for the UI.</summary>
    public virtual void PreUpdate() { }

    /// <summary>After each fixed-step FixedUpdate round: physics integration.</summary>
    public virtual void FixedStep() { }

    /// <summary>After coroutines: animators and timelines advance.</summary>
    public virtual void Animate() { }

    /// <summary>After LateUpdate: tweens advance.</summary>
    public virtual void Tweens() { }

    /// <summary>Before the frame is drawn: systems that prepare what the renderer reads.</summary>
    public virtual void PrepareRender() { }

    /// <summary>After end-of-frame routines: work that must see the whole frame.</summary>
    public virtual void EndFrame() { }
}

/// <summary>Draws a frame; the desktop backend supplies one, the headless host none.</summary>
public interface IFrameRenderer
{
    void Render();
}
