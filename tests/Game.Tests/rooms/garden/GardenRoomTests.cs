/*
 * Checks the garden's watering can as a guide, a door and a piece of decoration, both while the
 * pet is awake and while she sleeps. The rig opens the scene, with an optional action to set saved
 * values, and tests then tap the can or a button and step the host. The saved HAND_WATERING_CAN
 * flag decides much of this: without it a hand points at the can, and with it the can glows at a
 * steady pace. Room looks the controller up again at each use, so it stays right after the garden
 * is reloaded.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Garden;

namespace Lullabun.Game.Tests.Rooms.Garden;

public sealed class GardenRoomTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    private GardenController Room => EngineObject.FindObjectOfType<GardenController>()!;

    /// <summary>
    /// Aims half a unit above the can's position, so that the tap meets its body and not the ground
    /// at its foot.
    /// </summary>
    private void TapCan() => rig.TapWorld(GardenRoom.CanPosition + new Vector3(0f, 0.5f, 0f));

    [Fact]
    public void OnTheFirstVisitTheHandPointsAtTheCanWhichLeadsToThePlantingAndThenNeverAgain()
    {
        rig.Open(SceneNames.Garden);
        Host.Run(0.5);
        Assert.Same(Room.wateringCanPosition, Room.lastHand!.transform.parent);

        TapCan();
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Watering, 5), "the can did not open the planting");
        Assert.Equal(1, Preferences.GetInt("HAND_WATERING_CAN"));

        // The tap was saved, so the garden built anew must not show the hand, even after twice the
        // time it needed on the first visit.
        rig.Enter(SceneNames.Garden);
        Host.Run(1);
        Assert.Null(Room.lastHand);
    }

    [Fact]
    public void TheCanGlowsEveryEightSecondsOnceTheFirstRunIsOver()
    {
        rig.Open(SceneNames.Garden, () => SaveManager.SetData(SaveManager.BOOL_Data.HAND_WATERING_CAN, true));
        var starts = new List<double>();
        var was = Room.glowIsRunning;
        var opened = Time.timeAsDouble;
        // Three starts span two gaps of 8.4 s, or 16.8 s. Nineteen seconds leave 2.2 s for the
        // first glow to begin.
        for (var i = 0; i < 60 * 19; i++)
        {
            Host.Step();
            if (Room.glowIsRunning && !was) starts.Add(Time.timeAsDouble - opened);
            was = Room.glowIsRunning;
        }
        Assert.True(starts.Count >= 3, "the can glowed " + starts.Count + " times");
        Assert.InRange(starts[1] - starts[0], 8.4 - 3 * Host.frameSeconds, 8.4 + 3 * Host.frameSeconds);
        Assert.InRange(starts[2] - starts[1], 8.4 - 3 * Host.frameSeconds, 8.4 + 3 * Host.frameSeconds);
    }

    [Fact]
    public void WhileSheSleepsTheGardenIsDarkEmptyAndTheCanNeitherGlowsNorAnswers()
    {
        rig.Open(SceneNames.Garden, () => SaveManager.playerIsSleeping = true);
        Assert.Null(EngineObject.FindObjectOfType<Player_Garden>());
        Assert.True(Room.lightOffOverlay!.activeSelf);
        Assert.Null(Room.lastHand);

        TapCan();
        // Ten seconds outlast one full gap of 8.4 s between glows, and the flag is checked in
        // every frame so that a short glow cannot slip by. The same wait gives the tapped can time
        // to change the scene if it had answered.
        for (var i = 0; i < 60 * 10; i++)
        {
            Host.Step();
            Assert.False(Room.glowIsRunning);
        }
        Assert.Equal(SceneNames.Garden, SceneLoader.ActiveScene.name);
    }

    [Fact]
    public void InDecorationModeTheCanWearsItsPlainLookAndGetsItsGlowingLookBack()
    {
        rig.Open(SceneNames.Garden, () => SaveManager.SetData(SaveManager.BOOL_Data.HAND_WATERING_CAN, true));
        var canvases = EngineObject.FindObjectOfType<GardenCanvasController>()!;
        var decorator = canvases.gardenDecoratorRef!;
        var can = Room.meshRenderer_wateringCan!;
        // The can has two sets of looks, one for the general view and one for decoration mode, and
        // the same saved choice, here entry 0, picks from either.
        Assert.Same(decorator.garden_InteractableWateringcan!.Get(0)!.mat, can.material);

        rig.Tap(RoomRig.Button(canvases.generalCanvas!.transform, "Decoration"));
        Assert.True(Host.RunUntil(() => canvases.decorationCanvas!.activeSelf && CustomInputManager.inputAllowed, 2));
        Assert.Same(decorator.garden_WateringCan!.Get(0)!.mat, can.material);
        Assert.Equal(1, rig.Count("ENTER_IN_DECORATION_GARDEN"));
        Host.Run(0.5);

        // Counted just before going back, so that the one extra event is known to come from
        // leaving decoration mode and not from opening the garden.
        var entered = rig.CountWord("ENTER_IN_GARDEN");
        rig.Tap(RoomRig.Button(canvases.decorationCanvas!.transform, "Back"));
        Assert.True(Host.RunUntil(() => canvases.generalCanvas!.activeSelf && CustomInputManager.inputAllowed, 2));
        Assert.Same(decorator.garden_InteractableWateringcan.Get(0)!.mat, can.material);
        Assert.Equal(entered + 1, rig.CountWord("ENTER_IN_GARDEN"));
    }
}
