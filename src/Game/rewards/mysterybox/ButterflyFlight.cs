using Lullabun.Engine;

namespace Lullabun.Game.Rewards.MysteryBox;

/// <summary>One butterfly of the box's flock: it loops about its centre in a lazy figure of eight, bobbing, its wings
/// beating fast. Each starts at its own place in the loop, so the flock never moves as one.</summary>
public sealed class ButterflyFlight : Behaviour
{
    public Vector3 centre;
    public Vector3 reach = new(2.2f, 0.9f, 1.2f);
    public float loopSeconds = 7f;
    public float phase;
    public Transform? leftWing, rightWing;

    private float age;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        var a = (age / loopSeconds + phase) * MathF.Tau;
        var at = centre + new Vector3(reach.X * MathF.Sin(a), reach.Y * MathF.Sin(a * 2f) + 0.15f * MathF.Sin(age * 9f), reach.Z * MathF.Cos(a));
        var heading = at - transform.localPosition;
        transform.localPosition = at;
        if (heading.LengthSquared() > 1e-6f) transform.localEulerAngles = new Vector3(0f, MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg, 0f);
        var flap = 55f * MathF.Sin(age * 22f + phase * 7f);
        if (leftWing is not null) leftWing.localEulerAngles = new Vector3(0f, 0f, 15f + flap);
        if (rightWing is not null) rightWing.localEulerAngles = new Vector3(0f, 0f, -15f - flap);
    }
}
