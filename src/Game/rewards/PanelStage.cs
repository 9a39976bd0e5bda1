using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.UI;

namespace Lullabun.Game.Rewards;

/// <summary>
/// Far from every room, beyond their cameras' reach, a full-screen panel's particle systems simulate on a stage of their
/// own; the panel's canvas shows them (<see cref="UiParticles"/>) over its backdrop.
/// </summary>
public static class PanelStage
{
    /// <summary>Half the stage's height in world units: a 1920-high reference screen at 100 reference pixels a unit.</summary>
    public const float HalfHeight = 9.6f;

    /// <summary>Makes a stage at <paramref name="where"/> with the panel's camera, hidden until the panel shows.</summary>
    public static (GameObject stage, Camera camera) Build(string name, Vector3 where, float depth)
    {
        var stage = new GameObject(name);
        stage.transform.position = where;
        var camera = new GameObject(name + " camera").AddComponent<Camera>();
        camera.transform.SetParent(stage.transform, false);
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.orthographic = true;
        camera.orthographicSize = HalfHeight;
        camera.depth = depth;
        // The overlay canvas draws the whole panel, confetti included, over every camera; this one keeps the panel's
        // place in the camera order and draws nothing, so it costs nothing while the panel shows.
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.cullingMask = 0;
        camera.gameObject.SetActive(false);
        return (stage, camera);
    }

    /// <summary>The panel's backdrop: the soft bubble pattern in the panel's colour, covering the screen at any shape (it is
    /// opaque, so nothing needs drawing under it); it takes every press.</summary>
    public static RectTransform Backdrop(Transform panel, Color colour)
    {
        var back = UiFactory.Fill(panel, "Backdrop");
        var pattern = UiFactory.Fill(back, "Pattern");
        var fitter = pattern.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = BootArt.GateBackgroundAspect;
        fitter.aspectMode = AspectRatioMode.EnvelopeParent;
        UiFactory.Picture(pattern, BootArt.GateBackground(), Color.Lerp(colour, Color.white, 0.35f));
        return back;
    }

    /// <summary>Shows <paramref name="system"/> on the panel in a layer of its own, placed at <paramref name="placement"/> (shares of the half-sizes).</summary>
    public static UiParticles Show(Transform layerParent, ParticleSystem system, Vector3 stageOrigin, Vector2 placement)
    {
        var layer = UiFactory.Fill(layerParent, system.name);
        var ui = layer.gameObject.AddComponent<UiParticles>();
        ui.Bind(system, stageOrigin, placement);
        return ui;
    }

    private static readonly Color[] Party = [Palette.Blush, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Coral, RewardArt.Gold];

    /// <summary>A cannon of paper confetti in the game's pastels, fired once toward <paramref name="aim"/>; its panel layer places it.</summary>
    public static ParticleSystem Confetti(Transform parent, string name, Vector3 aim, int count)
    {
        var ps = System(parent, name, Vector3.Zero, RewardArt.Confetti(), count);
        ps.transform.rotation = Rotation.LookRotation(aim, Vector3.UnitZ);
        var main = ps.main;
        main.duration = 0.4f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(2.4f, 3.2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(9f, 15f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.gravityModifier = 0.55f;
        main.startColor = EffectParticles.RandomColours(Party);
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 22f;
        ps.shape.radius = 0.3f;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new ParticleSystem.MinMaxCurve(-8f, 8f);
        return ps;
    }

    /// <summary>Twinkles drifting up across the whole stage for <paramref name="seconds"/>.</summary>
    public static ParticleSystem Twinkles(Transform parent, string name, float seconds, Color tint, int rate)
    {
        var ps = System(parent, name, new Vector3(0f, -HalfHeight - 0.5f, 0f), RewardArt.Sparkle(), rate * 4);
        ps.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var main = ps.main;
        main.duration = seconds;
        main.startLifetime = new ParticleSystem.MinMaxCurve(3f, 4.5f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(3f, 5.5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.6f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.Lerp(tint, Color.white, 0.35f), tint);
        ps.emission.rateOverTime = rate;
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(11f, 0.2f, 0.1f);
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Linear(1f, 0.3f);
        return ps;
    }

    private static ParticleSystem System(Transform parent, string name, Vector3 local, Sprite? sprite, int capacity)
    {
        var ps = EffectParticles.Create(parent, name, local, sprite, capacity, EffectParticles.SeedOf(name, 17));
        var main = ps.main;
        main.loop = false;
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, MathF.PI * 2f);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = EffectParticles.Fade(0.08f, 0.75f);
        return ps;
    }

}
