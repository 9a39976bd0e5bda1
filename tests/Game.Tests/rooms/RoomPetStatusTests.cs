/*
 * Opens rooms directly as the launch scene and checks the pet found there: her parts, her outfit,
 * her answer to taps, her shadow and her link to PlayerStatus. Open is the common way in; it
 * returns her once she is settled and input is allowed, and the tests then act through the host or
 * through ChangeState. Screen points come from the main camera, so a tap takes the same path as a
 * finger. The wardrobe test builds a pet without opening a room.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Core.Boot;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Tests.Support;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Rooms;

public sealed class RoomPetStatusTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.host;

    // The first visit's pets are nobody's pet status: the tutorial's own tests cover them.
    public static TheoryData<string> Rooms => new([.. SceneNames.Rooms]);

    /// <summary>
    /// Waits twice on purpose. The first wait covers the scene load, the second gives her up to 10
    /// s to have a state and for input to be allowed again, since an entrance can close it after
    /// the load.
    /// </summary>
    private Player Open(string scene)
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(scene));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == scene && CustomInputManager.inputAllowed, 2), "did not open " + scene);
        Host.Step(2);
        var pet = Assert.Single(EngineObject.FindObjectsOfType<Player>());
        // The hall's Lullabun first comes in through the door and says hello.
        Assert.True(Host.RunUntil(() => pet.GetPlayerState() != null && CustomInputManager.inputAllowed, 10), "she never settled in " + scene);
        return pet;
    }

    private static Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The point lies 1.2 units above her origin, which is at her feet, so that a tap meets her
    /// body and not the floor.
    /// </summary>
    private static Vector2 BellyOf(Player pet) => ScreenPointOf(pet.transform.position + new Vector3(0f, 1.2f, 0f));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryRoomShowsOneLullabunReportedToThePetStatus(string scene)
    {
        var pet = Open(scene);

        Assert.Same(pet, EngineObject.FindObjectOfType<PlayerStatus>()!.player);
        Assert.Equal(State.IDLE, pet.GetState());
        // Her sounds and face sit on the animator's object, where her clips' events land.
        var model = pet.transform.GetChild(0).gameObject;
        Assert.NotNull(model.GetComponent<Animator>());
        Assert.NotNull(model.GetComponent<AnimationsSounds>());
        Assert.NotNull(model.GetComponent<EyesAnimations>());
        Assert.NotNull(model.GetComponent<FaceController>()!.animationNames);
        // She stands inside the picture, clear of the buttons at the bottom.
        var belly = BellyOf(pet);
        Assert.InRange(belly.X, Screen.width * 0.4f, Screen.width * 0.6f);
        Assert.InRange(belly.Y, Screen.height * 0.4f, Screen.height * 0.75f);
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Warning: ", StringComparison.Ordinal) || l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void SheWearsTheSavedOutfit()
    {
        // The values go straight into the store and are saved before the restart, so the outfit
        // must come from what a new launch reads and not from memory.
        Preferences.SetInt("PLAYER_RIBBON_INDEX", 6);
        Preferences.SetInt("PLAYER_SUP_PART_INDEX", 9);
        Preferences.SetInt("PLAYER_INF_PART_INDEX", 4);
        Preferences.Save();
        game.Restart();

        var rig = Open(SceneNames.Kitchen).GetComponent<LullabunRig>()!;

        Assert.All(rig.ribbonRenderers, r => Assert.Same(LullabunWardrobe.Ribbons[6], r.materials[0]));
        Assert.All(rig.lowerRenderers, r => Assert.Same(LullabunWardrobe.Lower[4], r.materials[0]));
        // The upper meshes carry two materials, and the order counts: the top comes first, the
        // lower part's material second.
        Assert.All(rig.upperRenderers, r => Assert.Equal([LullabunWardrobe.Upper[9], LullabunWardrobe.Lower[4]], r.materials));
    }

    [Fact]
    public void TheWardrobeTablesNameEveryItemInOrder()
    {
        var pet = LullabunPet.Build<Player>(null, Vector3.Zero, 0f);

        foreach (var (table, looks, first, prefix) in new[]
                 {
                     (pet.ribbonInfo!, LullabunWardrobe.Ribbons, DressingID.RIBBON_1, "RIBBON_"),
                     (pet.supPartInfo!, LullabunWardrobe.Upper, DressingID.SUP_PART_1, "SUP_PART_"),
                     (pet.infPartInfo!, LullabunWardrobe.Lower, DressingID.INF_PART_1, "INF_PART_"),
                 })
        {
            Assert.Equal(looks.Count, table.info.Count);
            // Names count from 1 while the list counts from 0, so entry 0 must be RIBBON_1_NAME
            // with the id RIBBON_1. Adding i to the first id works as long as the ids of a group
            // follow one another without a gap.
            for (var i = 0; i < looks.Count; i++)
            {
                var item = table.info[i];
                Assert.Equal((prefix + (i + 1) + "_NAME", first + i, looks[i]), (item.name.ToString(), item._id, item.mat));
                Assert.Equal((0, false), (item.price, item.buyWithAds));
            }
        }
    }

    [Fact]
    public void ATapOnHerMakesHerReactButATapBesideHerOrOnTheCanvasDoesNot()
    {
        // In the garden nothing stands between her and the camera (in the kitchen the table hides her belly).
        var pet = Open(SceneNames.Garden);

        // 2.2 units to the side misses her, which shows that the later reaction comes from
        // touching her and not from a tap anywhere.
        Host.Tap(ScreenPointOf(pet.transform.position + new Vector3(-2.2f, 0f, 0f)));
        Assert.Equal(State.IDLE, pet.GetState());

        // A button lying over her takes the tap for itself.
        var cover = UiFactory.Canvas("Cover", 10);
        var over = UiFactory.Button(cover.transform, "Over her", null, Color.white, Vector2.Zero, new Vector2(1080, 1920));
        Host.Step();
        Host.Tap(BellyOf(pet));
        Assert.Equal(State.IDLE, pet.GetState());

        EngineObject.Destroy(cover.gameObject);
        // The step lets the destruction take effect. Without it the cover could still catch the
        // next tap.
        Host.Step();
        Host.Tap(BellyOf(pet));
        Assert.Equal(State.ACTIONS, pet.GetState());
        Assert.NotNull(over);
    }

    [Fact]
    public void LeavingTheRoomForgetsHer()
    {
        var pet = Open(SceneNames.Garden);
        var status = EngineObject.FindObjectOfType<PlayerStatus>()!;

        SceneManager.LoadScene(SceneNames.Photo, LoadSceneMode.Single, true, SceneManager.TransitionType.MINIGAMES, null);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Photo && !SceneManager.IsTransitionRunning(), 5));

        Assert.Null(status.player);
        // The local variable still holds a reference, so this can be true only through the
        // engine's own equality operator, which treats a destroyed object as null. Assert.Null
        // would look at the bare reference and fail.
        Assert.True(pet == null);
        Assert.Empty(EngineObject.FindObjectsOfType<Player>());
    }

    [Fact]
    public void HerShadowWalksOutWithHerAndStaysOnTheFloor()
    {
        var pet = Open(SceneNames.Kitchen);
        var shadow = EngineObject.FindObjectOfType<Lullabun.Game.Rooms.Common.FloorShadow>()!;
        // The walk is measured on the armature inside the model, because the clip moves the bones.
        // The shadow must follow it in X and Z but keep the height read before she leaves.
        var armature = pet.transform.GetChild(0).Find("Armature")!;
        var floorHeight = shadow.transform.position.Y;

        pet.ChangeState(State.GO_OUT);
        Host.Run(6f);

        Assert.Equal(State.GO_OUT, pet.GetState());
        Assert.True(MathF.Abs(armature.position.X) > 2f, $"she did not walk out: armature at {armature.position}");
        Assert.Equal(armature.position.X, shadow.transform.position.X, 3);
        Assert.Equal(armature.position.Z, shadow.transform.position.Z, 3);
        Assert.Equal(floorHeight, shadow.transform.position.Y, 4);
    }
}
