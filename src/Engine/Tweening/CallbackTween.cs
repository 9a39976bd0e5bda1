namespace Lullabun.Engine;

/// <summary>A moment of a sequence that runs a callback when the sequence passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback) => onComplete = callback;

    public override float duration => 0f;
    internal override void Begin() { }
    internal override void Render(float position, bool forward) { }
}
