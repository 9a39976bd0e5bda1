/*
 * Enters the kitchen, the garden and the bedroom through RoomRig, which starts in the hall and
 * runs a prepare step before the room loads. That step is where a test sets the saved outfit or
 * the sleeping flag, because the room reads them as it builds its pet. The tests then change her
 * state or feed her, run the host and look at animator states, PlayerStatus and whether input is
 * allowed.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Bedroom;
using Lullabun.Game.Rooms.Common;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Rooms;

/// <summary>Lullabun's room behaviours in the kitchen, the garden and the bedroom.</summary>
public sealed class RoomPetTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    public static TheoryData<string, Type> RoomPets => new()
    {
        { SceneNames.Kitchen, typeof(Player_Kitchen) },
        { SceneNames.Garden, typeof(Player_Garden) },
        { SceneNames.BedRoom, typeof(Player_Bedroom_standup) },
    };

    /// <summary>
    /// The indices 6, 9 and 4 are the ones AssertWears looks up in the wardrobe, so the two methods
    /// must change together.
    /// </summary>
    private static void SavedOutfit()
    {
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_RIBBON_INDEX, 6);
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_SUP_PART_INDEX, 9);
        SaveManager.SetData(SaveManager.INT_Data.PLAYER_INF_PART_INDEX, 4);
    }

    private static void AssertWears(IEnumerable<MeshRenderer> ribbon, IEnumerable<MeshRenderer> upper, IEnumerable<MeshRenderer> lower)
    {
        Assert.All(ribbon, r => Assert.Same(LullabunWardrobe.Ribbons[6], r.materials[0]));
        Assert.All(lower, r => Assert.Same(LullabunWardrobe.Lower[4], r.materials[0]));
        Assert.All(upper, r => Assert.Equal([LullabunWardrobe.Upper[9], LullabunWardrobe.Lower[4]], r.materials));
    }

    [Theory]
    [MemberData(nameof(RoomPets))]
    public void EveryRoomsLullabunIsHerOwnKindWearsTheSavedOutfitAndHidesTheButtonsWhileShesOut(string scene, Type kind)
    {
        rig.Open(scene, SavedOutfit);
        var pet = Assert.Single(EngineObject.FindObjectsOfType<Player>());
        Assert.IsType(kind, pet);
        Assert.Same(pet, PlayerStatus.GetInstance()!.player);
        AssertWears(pet.meshRenderer_ribbon, pet.meshRenderer_supParts, pet.meshRenderer_infParts);

        var general = EngineObject.FindObjectOfType<RoomCanvasController>()!.generalCanvasAmimatorController!;
        pet.ChangeState(State.GO_OUT);
        Host.Run(0.5);
        // The bedroom's canvas has its own clip names, so either closing state is turned into
        // "Close". Anything else becomes "Open" and fails.
        Assert.Contains("Close", general.GetCurrentAnimatorStateInfo(0).IsName("GeneralCanvasAnimation_Close") ? "Close" : general.GetCurrentAnimatorStateInfo(0).IsName("BedroomCanvasAnimation_Close") ? "Close" : "Open");
        pet.ChangeState(State.GO_IN);
        Host.Run(0.5);
        Assert.True(general.GetCurrentAnimatorStateInfo(0).IsName("GeneralCanvasAnimation_Open") || general.GetCurrentAnimatorStateInfo(0).IsName("BedroomCanvasAnimation_Open"));
    }

    /// <summary>
    /// With the sleeping flag set before entry, she is the bedroom controller's player_inBed. She
    /// must have no tagged object for a tap to find, and PlayerStatus must hold no player.
    /// </summary>
    [Fact]
    public void InBedSheWearsTheSavedOutfitTooAndNoTapFindsHerThere()
    {
        rig.Open(SceneNames.BedRoom, () =>
        {
            SavedOutfit();
            SaveManager.playerIsSleeping = true;
        });
        var inBed = EngineObject.FindObjectOfType<BedroomController>()!.player_inBed!;
        AssertWears(inBed.meshRenderer_ribbon, inBed.meshRenderer_supParts, inBed.meshRenderer_infParts);
        Assert.Null(GameObject.FindWithTag(LullabunModel.PlayerTag));
        Assert.Null(PlayerStatus.GetInstance()!.player);
    }

    [Fact]
    public void FedTwiceQuicklySheStartsEatingAgainAndReopensTheCardsOnlyOnceAtRest()
    {
        rig.Open(SceneNames.Kitchen);
        var pet = EngineObject.FindObjectOfType<Player_Kitchen>()!;
        pet.ChangeState(State.IDLE_EATING);
        Assert.True(CustomInputManager.inputAllowed);

        // Closed by hand, as it is while a card is in use, so that finding it open at the end
        // proves that she reopened it.
        CustomInputManager.inputAllowed = false;
        pet.Eat(new Lullabun.Game.Rooms.Kitchen.Food.FoodInfo());
        Host.Step(3);
        pet.Eat(new Lullabun.Game.Rooms.Kitchen.Food.FoodInfo());
        // The second meal must put the counter back to 0, or she would finish on the time of the
        // first.
        Assert.Equal(0, pet.eatingState!.counter);
        Assert.True(pet.anim!.GetCurrentAnimatorStateInfo(0).IsName("OTHERS_EATING") || pet.anim.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.IdleState));
        var frames = 0;
        // The bound of 600 frames keeps the test from hanging if she never stops eating. Input is
        // checked before each step, so opening it even one frame early fails.
        while (pet.GetPlayerActualState() == State.EATING && frames < 600)
        {
            Assert.False(CustomInputManager.inputAllowed);
            Host.Step();
            frames++;
        }
        Assert.Equal(State.IDLE_EATING, pet.GetPlayerActualState());
        Assert.True(frames > Player_Kitchen.EatingState.FramesBeforeRest && frames * Host.frameSeconds > 2f, "she stopped eating after " + frames + " frames");
        Assert.True(CustomInputManager.inputAllowed);
        // While she eats or waits at the table her bubble keeps away.
        Assert.False(PlayerStatus.IsShowingPopUp());
    }

    [Fact]
    public void SleepWhileAlreadyAsleepSkipsFallingAsleep()
    {
        rig.Open(SceneNames.BedRoom, () => SaveManager.playerIsSleeping = true);
        var inBed = EngineObject.FindObjectOfType<BedroomController>()!.player_inBed!;
        Host.Step(3);
        var state = inBed.anim!.GetCurrentAnimatorStateInfo(0);
        // Three frames are too few to play the clip through, so a normalised time of 1 or more
        // means that it was started at its end.
        Assert.True(state.IsName(LullabunCatalogue.SleepState) && state.normalizedTime >= 1f, "she fell asleep all over again");
        Host.Step(3);
        Assert.True(inBed.sleepZzZ!.activeSelf);
    }
}
