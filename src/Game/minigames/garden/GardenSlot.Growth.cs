using Lullabun.Engine;
using Lullabun.Game.Core;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

// The growth clock: restored from the store when the plot opens, advanced every frame, written about once a second.
public sealed partial class GardenSlot
{
    /// <summary>Restores a growing plot: the time away is taken off the stored seconds left.</summary>
    private void RestoreGrowth()
    {
        var seed = dSeeds.GetValueOrDefault(seedID);
        var timeToGrow = seed is null ? 0 : GrowthTime(seed);
        var offline = GardenClock.OfflineSeconds(SaveManager.GetData(TimeKey), slotID.ToString());
        double remaining;
        var stored = SaveManager.GetData(RemainingKey);
        if (string.IsNullOrEmpty(stored)) remaining = timeToGrow;
        else
        {
            if (!GardenClock.TryReadSeconds(stored, out var left))
            {
                LogManager.Log(slotID + ": the stored seconds left '" + stored + "' cannot be read; growth starts again", LogManager.LogType.WARNING);
                left = timeToGrow;
            }
            // A stored count beyond the seed's growth time is damage; it must not push the plant back.
            remaining = Math.Clamp(left, 0, timeToGrow) - offline;
        }
        remaining = Math.Max(remaining, 0);
        if (Math.Abs(remaining) < 1e-6)
        {
            SaveManager.SetData(StateKey, nameof(SlotState.COLLECT));
            SetSlotState(SlotState.COLLECT);
            return;
        }
        plantGrowingTime = timeToGrow;
        plantGrowingCounter = Math.Max(timeToGrow - remaining, 0);
        previousPlantGrowingCounter = plantGrowingCounter;
        Stamped();
        ShowCountdown(true);
        var hole = Hole;
        if (remaining <= timeToGrow / 2)
        {
            if (hole != null) hole.localScale = Vector3.Zero;
            SetMoundTint(Color.white);
            if (Holder is { childCount: 0 } && seed is not null)
            {
                if (seed.plant is null) LogManager.Log("dSeeds[" + seedID + "] is null", LogManager.LogType.WARNING);
                else if (PlantInHolder(seed) is { } plant && Young(plant) is { } young)
                {
                    young.localScale = Vector3.One;
                    young.gameObject.SetActive(true);
                }
            }
        }
        else
        {
            if (hole != null) hole.localScale = Vector3.Zero;
            if (Mound is { } mound)
            {
                mound.localScale = Vector3.One;
                mound.gameObject.SetActive(true);
            }
        }
    }

    protected override void Update()
    {
        if (slotState == SlotState.COLLECT)
        {
            Breathe();
            return;
        }
        if (slotState != SlotState.GROWING) return;
        previousPlantGrowingCounter = plantGrowingCounter;
        plantGrowingCounter = Math.Max(plantGrowingCounter + Time.deltaTime, 0);
        var secondsLeft = (int)Math.Round(Math.Max(plantGrowingTime - plantGrowingCounter, 0));
        ShowSecondsLeft(secondsLeft);
        if (Math.Round(previousPlantGrowingCounter) != Math.Round(plantGrowingCounter))
        {
            CatchUpWithTheClock();
            secondsLeft = (int)Math.Round(Math.Max(plantGrowingTime - plantGrowingCounter, 0));
            SaveManager.SetData(RemainingKey, GardenClock.WholeSeconds(secondsLeft));
            SaveManager.SetData(TimeKey, GardenClock.Stamp());
            SaveManager.SaveData();
        }
        if (plantGrowingCounter > plantGrowingTime / 2 && !hasChangedOfPhase)
        {
            hasChangedOfPhase = true;
            StartCoroutine(HalfWayStep());
        }
        if (plantGrowingCounter > plantGrowingTime)
        {
            plantGrowingCounter = 0;
            slotState = SlotState.COLLECT;
            ShowCountdown(false);
            StartCoroutine(RipeningStep());
        }
    }

    /// <summary>
    /// Frames count at most a third of a second each, so a computer that slept or a clock moved forward while the game ran
    /// would otherwise lose that time for good at the next save. When the wall clock has run ahead of the frames since
    /// the last save, the plant grows by the difference, as it would have across a restart; a clock set back is ignored.
    /// </summary>
    private void CatchUpWithTheClock()
    {
        var now = DeviceInfo.UtcNow;
        if (stampedAt is { } then)
        {
            var ahead = (now - then).TotalSeconds - (plantGrowingCounter - stampedCounter);
            if (ahead > CatchUpSeconds) plantGrowingCounter += ahead;
        }
        Stamped(now);
    }

    private void Stamped(DateTime? at = null)
    {
        stampedAt = at ?? DeviceInfo.UtcNow;
        stampedCounter = plantGrowingCounter;
    }

    /// <summary>A ripe plant sways gently, asking to be picked.</summary>
    private void Breathe()
    {
        if (Holder is not { } holder) return;
        var t = (float)Time.timeAsDouble * 2.6f + Row;
        holder.localScale = holderScale * new Vector3(1f + 0.035f * MathF.Sin(t), 1f + 0.05f * MathF.Sin(t + 1.3f), 1f + 0.035f * MathF.Sin(t));
    }

    /// <summary>"2m 05s": the label changes once a second, so it is only rebuilt then.</summary>
    private void ShowSecondsLeft(int secondsLeft)
    {
        if (secondsLeft == shownSeconds || timerText is null) return;
        shownSeconds = secondsLeft;
        timerText.text = Countdown(secondsLeft);
    }

    public static string Countdown(int secondsLeft) =>
        (secondsLeft / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + "m " +
        (secondsLeft % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "s";

    private GameObject? PlantInHolder(Seed seed)
    {
        var holder = Holder;
        if (holder is null || seed.plant is null) return null;
        if (holder.childCount > 0) return holder.GetChild(0).gameObject;
        var plant = EngineObject.Instantiate(seed.plant, holder);
        plant.transform.localRotation = Quaternion.Identity;
        plant.transform.position = holder.position;
        return plant;
    }

    private static Transform? Young(GameObject plant) => plant.transform.childCount > 0 ? plant.transform.GetChild(0) : null;

    private static Transform? Ripe(GameObject plant) => plant.transform.childCount > 1 ? plant.transform.GetChild(1) : null;

    private void SetMoundTint(Color tint)
    {
        if (Mound is { } mound && mound.GetComponent<Renderer>() is { material: { } m }) m.color = tint;
    }

    private void SetEffectRadius(Seed seed)
    {
        var radius = seed.is3DModel ? RadiusFor3DModel : RadiusForFlat;
        if (collectParticleSystem != null) collectParticleSystem.shape.radius = radius;
        if (Sparks != null) Sparks.shape.radius = radius;
    }

    /// <summary>The sparks, or the effect on the collect effect's first child when none was given.</summary>
    private ParticleSystem? Sparks => sparksParticleSystem != null ? sparksParticleSystem
        : collectParticleSystem != null && collectParticleSystem.transform.childCount > 0 ? collectParticleSystem.transform.GetChild(0).GetComponent<ParticleSystem>() : null;
}
