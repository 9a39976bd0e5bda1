using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The planting object's animator: "PlantingSeed" brings a seed packet over the hole, tips it and lets the seed fall in;
/// "Watering" brings the watering can, tips it to pour (the water stream, the can's first child, is on from 0.8 s to
/// 2 s) and takes it away. The entry state shows nothing.
/// </summary>
public static class SeedAnimations
{
    public const string Hidden = "Hidden";
    public const string Packet = "Seed bag", Seed = "Seed", Shadow = "Seed shadow", Can = "Can", Stream = "Can/Water stream";
    public const float PlantingSeconds = 1.4f, WateringSeconds = 2.6f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Planting");
        controller.AddLayer("Base")
            .State(Hidden, null)
            .State(GardenSlot.PlantingState, Planting())
            .State(GardenSlot.WateringState, Watering())
            .Entry(Hidden);
        return controller;
    }

    private static AnimationClip Planting() => new AnimationClip(GardenSlot.PlantingState, PlantingSeconds)
        .Active(Packet, (0f, true), (1.35f, false))
        .Position(Packet, (0f, new Vector3(1.9f, 2.8f, 0f)), (0.3f, new Vector3(0.55f, 2.1f, 0f)), (0.95f, new Vector3(0.55f, 2.1f, 0f)), (1.35f, new Vector3(1.9f, 3f, 0f)))
        .Rotation(Packet, (0f, new Vector3(0f, 0f, 0f)), (0.3f, new Vector3(0f, 0f, 10f)), (0.5f, new Vector3(0f, 0f, 120f)), (0.95f, new Vector3(0f, 0f, 120f)), (1.35f, Vector3.Zero))
        .Active(Seed, (0f, false), (0.38f, true), (1.2f, false))
        .Position(Seed, CurveInterpolation.Linear, (0.38f, new Vector3(0.3f, 1.8f, 0f)), (0.95f, new Vector3(0f, 0.42f, 0f)), (1.2f, new Vector3(0f, 0.3f, 0f)))
        .Scale(Seed, (0.38f, new Vector3(0.9f)), (0.6f, new Vector3(1.5f)), (1.2f, new Vector3(1f)))
        .Active(Shadow, (0f, false), (0.5f, true), (1.2f, false))
        .Scale(Shadow, (0.5f, new Vector3(0.3f)), (0.95f, Vector3.One), (1.2f, new Vector3(0.5f)))
        .Active(Can, (0f, false));

    private static AnimationClip Watering() => new AnimationClip(GardenSlot.WateringState, WateringSeconds)
        .Active(Packet, (0f, false))
        .Active(Seed, (0f, false))
        .Active(Shadow, (0f, false))
        .Active(Can, (0f, true), (2.55f, false))
        .Position(Can, (0f, new Vector3(3.2f, 2.8f, 0f)), (0.55f, new Vector3(1.35f, 1.7f, 0f)), (2.05f, new Vector3(1.35f, 1.7f, 0f)), (2.55f, new Vector3(3.4f, 3f, 0f)))
        .Rotation(Can, (0f, new Vector3(0f, 180f, 0f)), (0.55f, new Vector3(0f, 180f, 0f)), (0.8f, new Vector3(0f, 180f, -38f)), (1.9f, new Vector3(0f, 180f, -42f)),
            (2.15f, new Vector3(0f, 180f, 0f)))
        .Active(Stream, (0f, false), (0.8f, true), (2f, false));
}
