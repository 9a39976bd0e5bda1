namespace Lullabun.Engine.Tests.Animation;

/// <summary>Records the clip events and signals it receives, with the time they came.</summary>
internal sealed class EventListener : Behaviour
{
    public readonly List<string> calls = new();

    private void OnStep() => calls.Add("step");
    private void OnSound(string sound) => calls.Add("sound:" + sound);
    private void OnSignal() => calls.Add("signal@" + Time.time.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
}
