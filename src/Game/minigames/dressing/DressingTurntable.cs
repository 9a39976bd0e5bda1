using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>Turns the stage Lullabun stands on slowly to and fro, so the child sees her new clothes from the sides too.</summary>
public sealed class DressingTurntable : Behaviour
{
    public float swingDegrees = 28f;
    public float secondsPerSwing = 7f;

    protected override void Update()
    {
        var angle = swingDegrees * MathF.Sin(Time.time * MathF.Tau / secondsPerSwing);
        transform.localEulerAngles = new Vector3(0f, angle, 0f);
    }
}
