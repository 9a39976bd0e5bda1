using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>A balloon from the box: it rises towards the camera, swelling from its release size by <see cref="extraScale"/>
/// over its life, and pops when touched.</summary>
public sealed class Balloon : FlyingThing
{
    public const string Tag = "Balloon";
    public const string ExplodeState = "BalloonExplode";

    public float scaleFactor = 1.3f;
    public float extraScale = 1f;

    public override MisteryBox.ThingCanThrow kind => MisteryBox.ThingCanThrow.BALLOONS;
    public override string touchTag => Tag;

    public void SetOriginalScaleValue(float _scaleFactor) => scaleFactor = _scaleFactor;

    protected override void Update()
    {
        var grown = Mathf.Lerp(scaleFactor, scaleFactor + extraScale, counter / lifeTime);
        transform.localScale = new Vector3(grown, grown, grown);
        base.Update();
    }

    /// <summary>The touch: pop with its sound; the pop animation hands it back to the pool.</summary>
    public void Explode()
    {
        if (touchCollider is { enabled: false }) return;
        TakeOutOfPlay();
        anim?.Play(ExplodeState, 0, 0f);
        Burst(14);
        AudioManager.PlaySound(SoundID.BOX_BALLON_POP, false);
    }

    public void DestroyBalloon() => Destroy(gameObject);
}
