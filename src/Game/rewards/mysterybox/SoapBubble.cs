/*
 * Adds a sideways sine wobble to the drift velocity, and turns a touch into one burst whose clip
 * event hands the bubble back to its pool.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>A soap bubble from the box: it drifts towards the camera wobbling from side to side and bursts when touched.</summary>
public sealed class SoapBubble : FlyingThing
{
    public const string Tag = "Bubble";
    public const string ExplodeState = "BubbleExplode";

    public float angularSpeed = 720f;
    public float amplitude = 2f;
    public float actualAngle;

    public override MisteryBox.ThingCanThrow kind => MisteryBox.ThingCanThrow.SOAP_BUBBLE;
    public override string touchTag => Tag;

    protected override Vector3 FlightVelocity()
    {
        // At 60 frames a second the angle grows 12 degrees a frame, so one full sway takes half a
        // second. The subtraction keeps the angle small over a long flight.
        actualAngle += angularSpeed * Time.deltaTime;
        if (actualAngle >= 360f) actualAngle -= 360f;
        return velocity + transform.right * (amplitude * MathF.Sin(actualAngle * Mathf.Deg2Rad));
    }

    public void Explode()
    {
        // A disabled touch collider ends the call before any second burst or sound.
        if (touchCollider is { enabled: false }) return;
        TakeOutOfPlay();
        anim?.Play(ExplodeState, 0, 0f);
        Burst(10);
        AudioManager.PlaySound(SoundID.BOX_BUBBLE_POP, false);
    }

    public void DestroyBubble() => Destroy(gameObject);
}
