using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>
/// Lullabun lying in her bed. Sleeping lays her down, snoring softly every 2 s while she falls asleep; once she is
/// asleep the lullaby plays and the sleeping sign floats over her, and she breathes slowly. Waking stops it all. Her
/// sleep is the game's: it sets the flag that makes every room show her asleep and refills her sleep need.
/// </summary>
[SuppressMessage("Naming", "CA1707", Justification = "The room pets are named Player_ + room.")]
public sealed class Player_Bedroom_LayingDown : Behaviour
{
    public const float SnoreSeconds = 2f;
    public const float BreathSeconds = 3.6f;

    public List<MeshRenderer> meshRenderer_ribbon = new();
    public List<MeshRenderer> meshRenderer_supParts = new();
    public List<MeshRenderer> meshRenderer_infParts = new();
    public ScriptableDressing? ribbonInfo, supPartInfo, infPartInfo;

    /// <summary>The "sleeping" sign, shown once she is asleep.</summary>
    public GameObject? sleepZzZ;

    public Animator? anim;
    public bool sleepCoroutineIsActive;

    /// <summary>Seconds towards the next snore.</summary>
    public float counter;

    private Coroutine? sleepCoroutine;
    private float breathTime;

    protected override void Start()
    {
        FindAnimator();
        Player.WearSavedOutfit(meshRenderer_ribbon, meshRenderer_supParts, meshRenderer_infParts, ribbonInfo, supPartInfo, infPartInfo);
    }

    private void FindAnimator()
    {
        if (anim != null) return;
        anim = transform.childCount > 1 ? transform.GetChild(1).GetComponentInChildren<Animator>() : null;
        if (anim == null) LogManager.Log("Player_Bedroom_LayingDown has no animator", LogManager.LogType.ERROR);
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
            if (anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= 0.98f)
            {
                if (AudioManager.GetInstance() is not { } audio || !audio.IsPlayingMusic(MusicID.SLEEPING)) AudioManager.PlayMusic(MusicID.SLEEPING);
                sleepZzZ?.SetActive(true);
                break;
            }
            yield return null;
        }
        sleepCoroutineIsActive = false;
        sleepCoroutine = null;
    }

    private bool InSleepState() => anim != null && anim.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.SleepState);

    protected override void Update()
    {
        if (!InSleepState())
        {
            Breathe(0f);
            return;
        }
        counter += Time.deltaTime;
        if (counter >= SnoreSeconds)
        {
            counter = 0f;
            AudioManager.PlaySound(SoundID.SLEEPING_SOUND, false);
        }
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

    public void Wakeup()
    {
        AudioManager.StopSounds();
        AudioManager.StopMusic();
        AudioManager.PlaySound(SoundID.AWAKE, false);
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
