using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Model;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>
/// Lullabun lying in her bed, as every bedroom has her: sleeping curls her up ("GoToSleep" on the bed's animator) and,
/// once she is asleep, shows the sleeping sign over her and lets her breathe slowly; waking stops it all. Her sleep is
/// the game's: it sets the flag that makes every room show her asleep. A bed adds its own sounds.
/// </summary>
public abstract class BedroomSleepingLullabun : Behaviour
{
    public const float BreathSeconds = 3.6f;

    /// <summary>The "sleeping" sign, shown once she is asleep.</summary>
    public GameObject? sleepZzZ;

    public Animator? anim;
    public bool sleepCoroutineIsActive;

    private Coroutine? sleepCoroutine;
    private float breathTime;

    /// <summary>How far through "GoToSleep" she counts as asleep.</summary>
    protected abstract float AsleepAt { get; }

    /// <summary>The moment she is asleep, before the sign shows.</summary>
    protected virtual void OnFallenAsleep()
    {
    }

    /// <summary>Each frame she lies in the sleeping state.</summary>
    protected virtual void WhileInSleepState()
    {
    }

    protected void FindAnimator()
    {
        if (anim != null) return;
        anim = transform.childCount > 1 ? transform.GetChild(1).GetComponentInChildren<Animator>() : null;
        if (anim == null) LogManager.Log(GetType().Name + " has no animator", LogManager.LogType.ERROR);
    }

    public void Sleep()
    {
        FindAnimator();
        if (!sleepCoroutineIsActive)
        {
            sleepCoroutineIsActive = true;
            sleepCoroutine = StartCoroutine(WatchFallingAsleep());
        }
        // Already asleep (back in bed, or the room opened while she sleeps): straight into the sleeping pose.
        if (SaveManager.playerIsSleeping) anim?.Play(LullabunCatalogue.SleepState, 0, 1f);
        anim?.SetBool(LullabunCatalogue.SleepBool, true);
        SaveManager.playerIsSleeping = true;
    }

    private IEnumerator WatchFallingAsleep()
    {
        while (anim != null && !InSleepState()) yield return null;
        while (anim != null)
        {
            if (!InSleepState()) break;
            if (anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= AsleepAt)
            {
                OnFallenAsleep();
                sleepZzZ?.SetActive(true);
                break;
            }
            yield return null;
        }
        sleepCoroutineIsActive = false;
        sleepCoroutine = null;
    }

    protected bool InSleepState() => anim != null && anim.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.SleepState);

    protected override void Update()
    {
        if (!InSleepState())
        {
            Breathe(0f);
            return;
        }
        WhileInSleepState();
        // Asleep, her whole body rises and falls with a slow breath.
        if (anim!.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f)
        {
            breathTime += Time.deltaTime;
            Breathe(MathF.Sin(breathTime * MathF.Tau / BreathSeconds));
        }
    }

    private void Breathe(float phase)
    {
        if (transform.childCount < 2) return;
        var body = transform.GetChild(1);
        body.localScale = new Vector3(1f + 0.015f * phase, 1f + 0.035f * phase, 1f + 0.015f * phase);
    }

    /// <summary>She wakes: the watcher stops before she counts as asleep, the sign goes and the flag is cleared.</summary>
    public virtual void Wakeup()
    {
        if (sleepCoroutine is not null) StopCoroutine(sleepCoroutine);
        sleepCoroutine = null;
        sleepCoroutineIsActive = false;
        sleepZzZ?.SetActive(false);
        FindAnimator();
        anim?.SetBool(LullabunCatalogue.SleepBool, false);
        SaveManager.playerIsSleeping = false;
        breathTime = 0f;
    }
}
