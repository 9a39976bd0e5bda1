using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rewards.MysteryBox;
using Lullabun.Game.Rooms.Entrance;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>The first time the hall opens in a run: she knocks, comes in through the front door and says hello; then the
    /// hall's buttons come in and she starts listening.</summary>
    private IEnumerator SayHello()
    {
        if (timeLineDirector != null) timeLineDirector.enabled = true;
        SaveManager.SetData(SaveManager.BOOL_Data.SAY_HELLO_ANIMATION_PLAYED, true);
        if (timeLineDirector != null && sayHelloTimeLine != null) timeLineDirector.Play(sayHelloTimeLine);
        Model()?.SetActive(true);
        yield return WaitForTimeline();
        yield return new WaitForSeconds(0.1f);
        LogManager.Log("SayHelloFinished", LogManager.LogType.DEBUG);
        StopTimeline();
        StartListening();
        if (entranceControllerRef != null) yield return entranceControllerRef.ActivateUI();
        if (!Shop.IsOpen()) CustomInputManager.inputAllowed = true;
        actualPlayerState = idleState;
    }

    private IEnumerator WaitForTimeline() => EntranceTimelines.UntilNearEnd(timeLineDirector);

    private void StopTimeline()
    {
        if (timeLineDirector == null) return;
        timeLineDirector.Stop();
        timeLineDirector.enabled = false;
    }

    /// <summary>The box was tapped: unless she is walking out or in, or already there, she goes to it and opens it.</summary>
    public void GoToMisteryBox()
    {
        heartsParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        var state = GetState();
        if (state is PlayerState.State.GO_OUT or PlayerState.State.GO_IN || isInMisteryBox) return;
        StopMicrophone();
        micState = MicrophoneState.NONE;
        isInMisteryBox = true;
        ChangeState(PlayerState.State.INTERACTION);
        StartCoroutine(MisteryBoxTrip());
    }

    private IEnumerator MisteryBoxTrip()
    {
        if (timeLineDirector != null) timeLineDirector.enabled = true;
        var next = MisteryBox.ThingCanThrow.MAX_VALUE;
        if (misteryBox != null) next = misteryBox.GetThingCanThrow();
        else LogManager.Log("MisteryBox is null", LogManager.LogType.ERROR);
        var trip = next == MisteryBox.ThingCanThrow.CONFETTI && confettiAnimation != null
            ? confettiAnimation
            : misteryBoxAnimations.Count > 0 ? misteryBoxAnimations[RandomSource.Range(0, misteryBoxAnimations.Count)] : null;
        if (timeLineDirector != null && trip != null) timeLineDirector.Play(trip);
        yield return WaitForTimeline();
        yield return new WaitForSeconds(0.1f);
        LogManager.Log("GoToMisteryBox completed", LogManager.LogType.DEBUG);
        StopTimeline();
        isInMisteryBox = false;
    }

    /// <summary>The hall leaves its general view while she is at the box: she is back on her spot at once and the box shuts.</summary>
    public void RestartIfPlayerIsInMisteryBox()
    {
        if (!isInMisteryBox) return;
        StopAllCoroutines();
        ForgetRoutines();
        isInMisteryBox = false;
        StopTimeline();
        if (anim != null) anim.enabled = false;
        if (originalPosition != null)
        {
            transform.position = originalPosition.position;
            transform.rotation = originalPosition.rotation;
        }
        if (Model() is { } model)
        {
            model.transform.localPosition = Vector3.Zero;
            model.transform.localRotation = Quaternion.Identity;
        }
        if (anim != null) anim.enabled = true;
        ChangeState(PlayerState.State.IDLE);
        misteryBox?.Stop();
    }
}
