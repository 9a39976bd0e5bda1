namespace Lullabun.Engine;

/// <summary>A track of named signals at times; each calls the method of that name on its object's behaviours and the
/// director's <see cref="PlayableDirector.signalReceived"/> handlers.</summary>
public sealed class SignalTrack : TimelineTrack
{
    internal readonly List<AnimationEvent> signals = new();

    internal SignalTrack(string name) : base(name) { }

    public override double end => signals.Count == 0 ? 0 : signals[^1].time;

    public SignalTrack Signal(float time, string signalName, string parameter = "")
    {
        var s = new AnimationEvent(time, signalName) { stringParameter = parameter };
        var i = signals.Count;
        while (i > 0 && signals[i - 1].time > time) i--;
        signals.Insert(i, s);
        return this;
    }
}
