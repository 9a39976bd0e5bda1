namespace Lullabun.Game.Tests.Pet.Model;

/// <summary>Stands in for the pet's sound and eye behaviours on the model: records the clip calls it answers.</summary>
internal sealed class HandlerRecorder : Behaviour
{
    public readonly List<string> calls = new();

    private void PlayActionHappy() => calls.Add("PlayActionHappy");
    private void PlayActionConfused() => calls.Add("PlayActionConfused");
    private void Happy() => calls.Add("Happy");
    private void Confused() => calls.Add("Confused");
    private void Idle() => calls.Add("Idle");
}
