/*
 * A touch reaches Explode, which pays the coin, raises the static count that StarCatchReport later
 * sends and clears, and starts the catch clip. That clip's event calls BackToPool, which makes the
 * star catchable again on its next flight.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>A coin star from the box: touched, it stops, spins away into a sparkle and is worth one coin, once.</summary>
public sealed class Star : FlyingThing
{
    public const string Tag = "Star";
    public const string CollectState = "Collect";
    public const string CoinReason = "MISTERY_BOX_STAR";

    public bool hasExploded;

    public override MisteryBox.ThingCanThrow kind => MisteryBox.ThingCanThrow.STAR;
    public override string touchTag => Tag;

    public void Explode()
    {
        if (hasExploded) return;
        // Set before anything is paid, so a second touch during the 0.72 s clip earns nothing.
        hasExploded = true;
        TakeOutOfPlay();
        velocity = Vector3.Zero;
        anim?.Play(CollectState, 0, 0f);
        Burst(16);
        MisteryBox.misteryBoxStars++;
        SaveManager.AddCoins(1, CoinReason, false);
        AudioManager.PlaySound(SoundID.BOX_STARS_TOUCH, false);
    }

    public override void BackToPool()
    {
        // Pooled stars are reused, so without this reset a caught star would ignore touches on
        // later flights.
        hasExploded = false;
        base.BackToPool();
    }

    public void DestroyBalloon() => Destroy(gameObject);
}
