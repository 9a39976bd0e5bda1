/*
 * Runs the parts of a plot's life that take several frames, as coroutines on the slot. Plant
 * starts PlantingAnimation, Update starts HalfWayStep and RipeningStep as the growth count passes
 * half and full time, and Collect starts Emptying. They share the hole, the mound and the plant in
 * the holder, and each leaves these as the next step expects them. The growth clock does not wait
 * for them: slotState is already GROWING or COLLECT while the matching animation still plays.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Garden;

// The plot's timed steps: planting and watering, the half-way sprout, ripening and the harvest's emptying.
public sealed partial class GardenSlot
{
    /// <summary>
    /// Both names must exist in the animator's controller: PlantingAnimation waits until the named
    /// state is playing, and would wait on for one that never starts.
    /// </summary>
    public const string PlantingState = "PlantingSeed";
    public const string WateringState = "Watering";
    /// <summary>
    /// The tint multiplies the mound's own soil colour, so 0.8 leaves it a fifth darker.
    /// </summary>
    public static readonly Color WetTint = new(0.8f, 0.8f, 0.8f);
    public const float WetSeconds = 1.2f;

    private IEnumerator PlantingAnimation()
    {
        var animator = seedAnimator;
        if (animator is null) yield break;
        animator.gameObject.SetActive(true);
        // Starting at time 0 makes a later planting replay from the beginning.
        animator.Play(PlantingState, 0, 0f);
        while (!InState(animator, PlantingState)) yield return null;
        while (Progress(animator) < 0.25f) yield return null;
        AudioManager.PlaySound(SoundID.SEED_FALL, false);
        while (Progress(animator) < 0.99f) yield return null;
        // The seed has landed, so the hole closes before the mound rises in the same spot.
        var hole = Hole;
        if (hole != null) yield return ScaleStep(hole, 1f, 0f);
        if (Mound is { } mound)
        {
            // Shrunk before it is switched on, so it does not flash at full size for a frame.
            mound.localScale = Vector3.Zero;
            mound.gameObject.SetActive(true);
            AudioManager.PlaySound(SoundID.DIRT, false);
            yield return ScaleStep(mound, 0f, 1f);
        }
        // The next loop waits for the new state because the finished planting state still reads
        // about 0.99, which would pass the 0.2 check at once.
        animator.Play(WateringState, 0, 0f);
        while (!InState(animator, WateringState)) yield return null;
        while (Progress(animator) < 0.2f) yield return null;
        AudioManager.PlaySound(SoundID.WATERING_CAN_APPEARS, false);
        // The wait ends when the stream object becomes active, or at 0.99 of the clip, so a stream
        // that never appears cannot hold up the rest. Without a stream there is no wait.
        var stream = WaterStream(animator);
        while (stream is not null && !stream.activeInHierarchy && Progress(animator) < 0.99f) yield return null;
        AudioManager.PlaySound(SoundID.WATERING_CAN_WATER, false);
        stream?.GetComponent<ParticleSystem>()?.Play();
        yield return CustomTween.Play(WetSeconds, t => SetMoundTint(Color.Lerp(Color.white, WetTint, t)));
        while (Progress(animator) < 0.99f) yield return null;
        animator.gameObject.SetActive(false);
        AudioManager.PlaySound(SoundID.WATERING_CAN_DISAPPEARS, false);
    }

    /// <summary>The water stream: the first child of the animation object's child 3 (the can).</summary>
    private static GameObject? WaterStream(Animator animator)
    {
        var t = animator.transform;
        return t.childCount > 3 && t.GetChild(3).childCount > 0 ? t.GetChild(3).GetChild(0).gameObject : null;
    }

    private static bool InState(Animator animator, string state) => animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>
    /// Share of the current clip on layer 0 that has played: 0 at its start, 1 at its end.
    /// </summary>
    private static float Progress(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).normalizedTime;

    /// <summary>
    /// Scales evenly on all axes over StepSeconds; from 1 to 0, t = 0.25 gives 0.75. The lerp is
    /// unclamped, so a t beyond 1 would carry past the end value.
    /// </summary>
    private IEnumerator ScaleStep(Transform target, float from, float to) =>
        CustomTween.Play(StepSeconds, t => target.localScale = new Vector3(Mathf.LerpUnclamped(from, to, t)));

    /// <summary>
    /// Swaps the mound for the young plant once more than half the time has passed; for a 30 second
    /// seed that is just after 15.
    /// </summary>
    private IEnumerator HalfWayStep()
    {
        if (Mound is { } mound) yield return ScaleStep(mound, 1f, 0f);
        // Dries the soil while the mound is out of sight, so the next planting starts from the
        // plain colour.
        SetMoundTint(Color.white);
        if (!dSeeds.TryGetValue(seedID, out var seed))
        {
            LogManager.Log(seedID + " not found in dSeeds dictionary", LogManager.LogType.WARNING);
            yield break;
        }
        if (seed.plant is null)
        {
            LogManager.Log("dSeeds[" + seedID + "] is null", LogManager.LogType.WARNING);
            yield break;
        }
        // A plot reopened past half time already got its plant from RestoreGrowth, yet Update
        // still starts this step; the check keeps it from shrinking and regrowing that plant.
        if (Holder is not { childCount: 0 }) yield break;
        var plant = PlantInHolder(seed);
        if (plant is null || Young(plant) is not { } young) yield break;
        young.localScale = Vector3.Zero;
        young.gameObject.SetActive(true);
        AudioManager.PlaySound(SoundID.PLANT_GROWS, false);
        yield return ScaleStep(young, 0f, 1f);
    }

    private IEnumerator RipeningStep()
    {
        if (!dSeeds.TryGetValue(seedID, out var seed))
        {
            if (Hole is { } hole) yield return ScaleStep(hole, 0f, 1f);
            yield break;
        }
        if (seed.plant is null) yield break;
        // Reuses the plant from the half-way step or creates it now. When a clock catch-up jumps
        // past half and full time in one frame, this fills the holder first and HalfWayStep then
        // stops at its own check.
        var plant = PlantInHolder(seed);
        if (plant is null) yield break;
        if (Young(plant) is { } young)
        {
            yield return ScaleStep(young, 1f, 0f);
            young.gameObject.SetActive(false);
        }
        SetEffectRadius(seed);
        collectParticleSystem?.Play();
        var ripe = Ripe(plant);
        if (ripe != null)
        {
            ripe.localScale = Vector3.Zero;
            ripe.gameObject.SetActive(true);
        }
        // Until this point the store still says GROWING, so a restart before it goes through
        // RestoreGrowth again.
        SaveManager.SetData(StateKey, nameof(SlotState.COLLECT));
        SaveManager.SaveData();
        if (ripe != null) yield return ScaleStep(ripe, 0f, 1f);
        AudioManager.PlaySound(SoundID.PLANT_GROWS, false);
    }

    private IEnumerator Emptying()
    {
        // Set first, so that a second Collect returns 0 and Update stops swaying the holder, whose
        // scale is reset below.
        slotState = SlotState.EMPTY;
        // The plot is stored empty before the coins are paid, so a game closed during the harvest cannot pay it twice.
        SaveManager.SetData(StateKey, nameof(SlotState.EMPTY));
        SaveManager.SaveData();
        ShowCollectCanvas();
        // The sway may have left the holder slightly stretched; the next plant needs its resting
        // scale.
        if (Holder is { } rest) rest.localScale = holderScale;
        if (Holder is { childCount: > 0 } holder)
        {
            var plant = holder.GetChild(0);
            yield return CustomTween.Play(StepSeconds, t =>
            {
                plant.localScale = new Vector3(1f - t);
                // Destroyed at the last tween step, which empties the holder; HalfWayStep only
                // adds a new plant to an empty one.
                if (t >= 1f) Destroy(plant.gameObject);
            });
        }
        if (Hole is { } hole) yield return ScaleStep(hole, 0f, 1f);
        plantGrowingCounter = 0;
        SaveManager.SetData(StateKey, nameof(SlotState.EMPTY));
        SaveManager.SaveData();
    }

    /// <summary>Answers a tap on a plot that has nothing to harvest: the plant (or the soil) gives a little hop and a rustle.</summary>
    public void Wiggle()
    {
        if (slotState is not (SlotState.EMPTY or SlotState.GROWING)) return;
        AudioManager.PlaySound(SoundID.DIRT, false);
        if (sparksParticleSystem != null && slotState == SlotState.EMPTY) sparksParticleSystem.Emit(8);
        // A plant in the holder hops first, otherwise the visible mound; with neither there is
        // only the sound and, on an empty plot, the sparks.
        var target = Holder is { childCount: > 0 } holder ? holder : Mound is { } mound && mound.gameObject.activeSelf ? mound : null;
        if (target is null) return;
        var rest = target == Holder ? holderScale : Vector3.One;
        // The sine is 0 at both ends, so the hop starts and ends at rest and peaks at 1.18 times
        // it; a holder resting at 1.5 reaches 1.77.
        StartCoroutine(CustomTween.Play(0.3f, t => target.localScale = rest * (1f + 0.18f * MathF.Sin(t * MathF.PI))));
    }

    /// <summary>Pays the harvest and opens the coin reward screen with the plant's picture.</summary>
    public void ShowCollectCanvas()
    {
        var seed = dSeeds.GetValueOrDefault(seedID);
        var coins = seed is null ? 0 : Math.Max(0, seed.rewardCoins);
        SaveManager.AddCoins(coins, "GARDEN_MINIGAME", true);
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen != null) screen.rewardAmount = coins;
        FinalRewardCoinsScreen.SetActivitySprite(seed?.plantSprite);
        FinalRewardCoinsScreen.ShowRewardScreen(null, null);
    }
}
