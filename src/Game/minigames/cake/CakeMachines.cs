using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>
/// The factory's machines round the cake: the baking hopper overhead that drops the sponge, the piping nozzle for the
/// cream, the glaze jug, the topping shaker, and the belt the plate stands on. Gears and the mixer's whisk turn all the
/// time and the lamps breathe; each step sets its own machine working with a bounce and a bright lamp.
/// </summary>
public sealed class CakeMachines : Behaviour
{
    public Transform[] gears = [];
    public Transform? whisk;

    /// <summary>The machine that works at each step, by the step's number (biscuit has none: the hopper works after it).</summary>
    public Transform?[] workers = [];

    public Material[] lamps = [];

    private float lampPhase;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (var i = 0; i < gears.Length; i++) gears[i].Rotate(new Vector3(0f, 0f, (i % 2 == 0 ? 90f : -90f) * dt));
        whisk?.Rotate(new Vector3(0f, 360f * dt, 0f));
        lampPhase += dt;
        for (var i = 0; i < lamps.Length; i++)
            lamps[i].SetFloat(Material.GlowProperty, 0.35f + 0.35f * MathF.Sin(lampPhase * 2.4f + i * 1.3f));
    }

    /// <summary>The machine of <paramref name="step"/> bounces and its lamp flashes.</summary>
    public void Work(CakeFactoryController.Parts step)
    {
        var i = (int)step;
        if (i < 0 || i >= workers.Length || workers[i] is not { } machine) return;
        machine.KillTweens();
        machine.localScale = Vector3.One;
        var punch = Tween.Sequence();
        punch.Append(machine.TweenScale(new Vector3(1.12f, 0.88f, 1.12f), 0.15f).SetEase(Ease.OutQuad));
        punch.Append(machine.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutElastic));
        punch.SetTarget(machine);
    }
}
