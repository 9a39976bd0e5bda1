/*
 * These tests play the first visit's kitchen in a headless game: the camera zooms to the food
 * tray, one card feeds her, the kitchen view returns, and the sleep icon leads to the bedroom.
 * Most open the scene through OpenFromTheHunger, then tap cards or the icon and let simulated time
 * pass while they read the canvases, the hunger value and the log. The input gate,
 * CustomInputManager.inputAllowed, is what they wait on before a tap is expected to count. The
 * last two tests add bare controllers beside the real ones to check that missing pieces are
 * reported without leaving the gate shut.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Tests.Rooms;
using Lullabun.Game.Tutorial.Common;
using Lullabun.Game.Tutorial.Kitchen;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Tutorial.Kitchen;

public sealed class KitchenTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory case, so every one
    /// gets a game of its own, which Dispose then closes.
    /// </summary>
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;

    /// <summary>
    /// Looked up again on each read, so it follows a scene change instead of holding on to an
    /// unloaded object. Feeding and Kitchen go through it, and so work only while the tutorial
    /// kitchen is loaded.
    /// </summary>
    private static KitchenCanvasControllerTutorial Canvases => EngineObject.FindObjectOfType<KitchenCanvasControllerTutorial>()!;
    private static FeedingControllerTutorial Feeding => Canvases.feedingControllerRef!;
    private static KitchenControllerTutorial Kitchen => Canvases.kitchenControllerRef!;
    private static PlayerKitchenTutorial Pet => EngineObject.FindObjectOfType<PlayerKitchenTutorial>()!;
    /// <summary>
    /// An index into the food catalogue that is also used as a child index in the tray, so the
    /// cards must stand in catalogue order, one for each food.
    /// </summary>
    private static int LastCard => Feeding.foodScriptable!.info.Count - 1;
    private static float HungerBar => Feeding.playerStatusFeeding!.slider!.fillAmount;

    /// <summary>As the entrance's hunger icon sends her: the flag set, then the kitchen of the first visit.</summary>
    private void OpenFromTheHunger() => rig.Open(SceneNames.KitchenTutorial, () => SaveManager.playerTouchedEatingActivity = true);

    private void TapCard(int index) => rig.Tap(Feeding.trSeedContent!.GetChild(index));

    private Button SleepIcon => RoomRig.Button(Kitchen, "Blocked icon");

    /// <summary>
    /// Matches the whole line rather than a part of it, so a scene whose name merely begins with
    /// this one is not counted.
    /// </summary>
    private int Loads(string scene) => Host.Log.Lines.Count(l => l.text == "Debug: Loading Scene: " + scene);

    /// <summary>
    /// Expects the feeding view to be open and taking taps. It waits for the gate as well as the
    /// canvas, because the kitchen view is shown a little before it accepts input.
    /// </summary>
    private void FeedTheLastCardAndWaitForTheKitchen()
    {
        TapCard(LastCard);
        Assert.True(Host.RunUntil(() => Canvases.generalCanvas!.activeSelf && CustomInputManager.inputAllowed, 8), "the kitchen view did not come back");
    }

    [Fact]
    public void SheEatsThePointedCardInFourBitesTheViewComesBackAndTheSleepIconLeadsToTheBedroomOnce()
    {
        OpenFromTheHunger();
        var camera = Camera.main!;
        // The flag set before loading has been cleared by the time the kitchen is open, so the
        // request to eat is used up once.
        Assert.False(SaveManager.playerTouchedEatingActivity);
        Assert.True(Canvases.feedingCanvas!.activeSelf);
        Assert.False(Canvases.generalCanvas!.activeSelf);
        Assert.Equal(KitchenZoom.Height, camera.transform.localPosition.Y, 2);
        Assert.Equal(KitchenZoom.FieldOfView, camera.fieldOfView, 2);
        // The hand has come in, white, on the last card; the cards say "Eat" and show no coin.
        Host.Run(1);
        var hand = Feeding.firstHand!;
        Assert.True(hand.gameObject.activeInHierarchy);
        Assert.Equal(1f, hand.GetComponentInChildren<Image>()!.color.a, 2);
        var lastCard = Feeding.trSeedContent!.GetChild(LastCard);
        // A zero here means that the hand sits at the card's position plus (20, 30). With a card
        // at (100, 0) the hand would be at (120, 30). Rounding forgives offsets of less than half
        // a unit.
        Assert.Equal(Vector2.Zero, Vector2.Round(((RectTransform)lastCard).anchoredPosition - hand.anchoredPosition + new Vector2(20, 30)));
        for (var i = 0; i <= LastCard; i++)
        {
            var card = Feeding.trSeedContent.GetChild(i);
            Assert.Equal("Eat", card.GetChild(1).GetChild(0).GetComponent<Text>()!.text);
            Assert.False(card.GetChild(2).gameObject.activeSelf);
        }

        var food = Feeding.foodScriptable!.info[LastCard]!;
        var hunger = PlayerStatus.GetHungerValue();
        TapCard(LastCard);
        Assert.Equal(State.EATING, Pet.GetState());
        Assert.False(hand.gameObject.activeSelf);
        // The stored hunger takes the food's whole weight at the tap, while the bar on screen
        // needs about a second to catch up. That is why it is checked half filled after 0.5 s and
        // full after 0.6 s more.
        Assert.Equal(hunger + food.weight, PlayerStatus.GetHungerValue());
        var eaten = Feeding.currentFood!;
        Host.Run(0.5);
        var halfFilled = HungerBar;
        Assert.InRange(halfFilled, 0.3f, 0.7f);
        // A second tap while she eats: nothing more, and the bar carries on filling once.
        TapCard(LastCard);
        // The same object as before the second tap, so no second food was served.
        Assert.Same(eaten, Feeding.currentFood);
        Host.Run(0.6);
        Assert.Equal(1f, HungerBar);
        var sizes = new List<float>();
        // Records each new size of the food, folding frames of equal size into one entry. About
        // 1.1 s has already run, so the list starts from the size she has reached by then: 0.5,
        // then 0.25, then 0. The loop also ends if the food is destroyed, since its transform
        // could no longer be read.
        while (eaten != null && !Canvases.generalCanvas.activeSelf)
        {
            var size = MathF.Round(eaten.transform.localScale.X, 3);
            if (sizes.Count == 0 || sizes[^1] != size) sizes.Add(size);
            Host.Step();
        }
        Assert.Equal([0.5f, 0.25f, 0f], sizes.Take(3));

        Assert.True(Host.RunUntil(() => Canvases.generalCanvas.activeSelf, 6), "the kitchen view did not come back");
        // The sleep icon waits for the kitchen view to have opened.
        rig.Tap(SleepIcon);
        // The general canvas is already active at this point but the gate is still closed, so the
        // tap must neither load a scene nor send a step.
        Assert.Equal(SceneNames.KitchenTutorial, SceneLoader.ActiveScene.name);
        Assert.Equal(0, rig.Count(TutorialSteps.SleepIconTouched));
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 1));
        // The local still holds its reference, so this relies on the engine's own comparison,
        // which treats a destroyed object as null. Assert.Null would look at the reference
        // instead.
        Assert.True(eaten == null, "the food was left behind");
        Host.Run(0.6);
        // Checked again after the meal and the change of view, to show that the weight was added
        // once and not again at the end of eating or by the second tap.
        Assert.Equal(hunger + food.weight, PlayerStatus.GetHungerValue());
        Assert.Equal(1f, HungerBar);
        Assert.False(Canvases.feedingCanvas.activeSelf);
        Assert.Equal(Canvases.cameraInitPos.Y, camera.transform.localPosition.Y, 2);
        Assert.Equal(State.IDLE_EATING, Pet.GetState());
        Assert.True(Kitchen.hand!.gameObject.activeInHierarchy);
        Assert.Equal(0, rig.Count(TutorialSteps.SleepIconTouched));

        // Two presses of the sleep icon in one frame, then a tap under the cover: one step sent, one load.
        SleepIcon.onClick.Invoke();
        // Invoking the event directly skips the pointer and its input gate, so the icon's handler
        // itself has to ignore the second press.
        SleepIcon.onClick.Invoke();
        Host.Step();
        rig.Tap(SleepIcon);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.BedroomTutorial && !SceneManager.IsTransitionRunning(), 5));
        Assert.Equal(1, rig.Count(TutorialSteps.SleepIconTouched));
        // The sleep step is the only tutorial step in the whole run, so eating sends none of its
        // own.
        Assert.Equal(1, rig.Count("FTUE_STEP"));
        Assert.Equal(1, Loads(SceneNames.BedroomTutorial));
    }

    /// <summary>
    /// The cases are fixed indices, so they mean "not the last card" only while the catalogue holds
    /// at least ten foods.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(8)]
    public void AnyCardButTheLastDoesNothing(int card)
    {
        OpenFromTheHunger();
        Host.Run(1);
        var hunger = PlayerStatus.GetHungerValue();
        TapCard(card);
        // Longer than the second or so the hunger bar takes to fill, so a delayed effect of the
        // tap would show in the checks below.
        Host.Run(1.5);
        Assert.Equal(hunger, PlayerStatus.GetHungerValue());
        Assert.NotEqual(State.EATING, Pet.GetState());
        Assert.Null(Feeding.currentFood);
        Assert.Equal(0f, HungerBar);
        Assert.True(Feeding.firstHand!.gameObject.activeInHierarchy);
        Assert.True(Canvases.feedingCanvas!.activeSelf);
        Assert.True(CustomInputManager.inputAllowed);
        // ... and the last card still works afterwards.
        FeedTheLastCardAndWaitForTheKitchen();
    }

    [Fact]
    public void TapsWhileTheCameraZoomsInDoNothingAndTheHandStays()
    {
        // Starts from another room and loads the kitchen by hand, so that the test gets control
        // back while the camera is still moving.
        rig.Open(SceneNames.Entrance);
        SceneManager.LoadScene(SceneNames.KitchenTutorial, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS, null);
        // The scene name changes before the controller is ready. A field of view above zero shows
        // that it has recorded the camera's starting values, which the loop below reads.
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.KitchenTutorial && EngineObject.FindObjectOfType<KitchenCanvasControllerTutorial>() is { cameraInitFov: > 0 }, 5));
        var hunger = PlayerStatus.GetHungerValue();
        var zoomed = false;
        var taps = 0;
        // Tap the last card every other frame until the camera has arrived.
        while (!zoomed && taps < 200)
        {
            var start = Canvases.cameraInitPos.Y;
            var y = Camera.main!.transform.localPosition.Y;
            // Height alone could match a moment before the controller has finished, and the flag
            // alone says nothing about where the camera stands, so both are required.
            zoomed = MathF.Abs(y - KitchenZoom.Height) < 0.01f && !Canvases.zoomingIn;
            if (!zoomed)
            {
                // An open gate is accepted while the camera is still at its starting height. It is
                // an error only once the camera has risen more than 0.01 above it.
                Assert.False(CustomInputManager.inputAllowed && y > start + 0.01f, "the screen took taps while the camera moved");
                TapCard(LastCard);
                taps++;
            }
        }
        // Without this, a camera that was already in place would skip the loop and the test would
        // pass having tried no taps.
        Assert.True(taps > 10, "the zoom was never seen");
        Assert.Equal(hunger, PlayerStatus.GetHungerValue());
        Assert.Null(Feeding.currentFood);
        Assert.Equal(0f, HungerBar);
        Assert.True(Feeding.firstHand!.gameObject.activeSelf);
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 1));
        FeedTheLastCardAndWaitForTheKitchen();
        // Hunger stops at 30, so the expected sum is cut there: 28 with a food of weight 5 would
        // give 30, not 33.
        Assert.Equal(Math.Min(hunger + Feeding.foodScriptable!.info[LastCard]!.weight, 30), PlayerStatus.GetHungerValue());
    }

    [Fact]
    public void BackInTheKitchenTheSleepBalloonOpensAfterTwentySecondsWithHerStretchAndClosesTwelveLater()
    {
        OpenFromTheHunger();
        TapCard(LastCard);
        // The hint counts while the kitchen view is shown.
        Assert.True(Host.RunUntil(() => Canvases.generalCanvas!.activeSelf, 8), "the kitchen view did not come back");
        // The clock starts when the view appears, not when input opens, because the 20 s of the
        // hint are counted from here.
        var shown = Time.timeAsDouble;
        var status = EngineObject.FindObjectOfType<PlayerStatusKitchenTutorial>()!;
        var balloon = status.thinkingBalloonAnimator!;
        var model = Pet.anim!;
        Assert.True(Host.RunUntil(() => status.isShowingPopUp, 25));
        Assert.InRange(Time.timeAsDouble - shown, 19.8, 20.2);
        // Gives the animators two frames to enter the states that are checked next.
        Host.Step(2);
        Assert.True(balloon.gameObject.activeSelf);
        Assert.True(balloon.GetCurrentAnimatorStateInfo(0).IsName(ThinkingHint.OpenState));
        Assert.True(model.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.StretchState));
        var opened = Time.timeAsDouble;
        Assert.True(Host.RunUntil(() => !status.isShowingPopUp, 15));
        Assert.InRange(Time.timeAsDouble - opened, 11.8, 12.2);
        Host.Step(2);
        Assert.True(balloon.GetCurrentAnimatorStateInfo(0).IsName(ThinkingHint.CloseState));
        // The wait begins again after closing, so 21 s covers a second full wait of 20 s.
        Assert.True(Host.RunUntil(() => status.isShowingPopUp, 21));
        // The hint never takes the way on: the icon still works.
        rig.Tap(SleepIcon);
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.BedroomTutorial, 5));
    }

    [Fact]
    public void AMissingTrayOrAnEmptyCatalogueIsReportedAndTheScreenStillOpensTheGate()
    {
        OpenFromTheHunger();
        var feeding = new GameObject("Feeding").AddComponent<FeedingControllerTutorial>();
        // Closed by hand so that finding it open afterwards proves Init opened it, even though it
        // had no tray to fill.
        CustomInputManager.inputAllowed = false;
        feeding.Init();
        Assert.True(CustomInputManager.inputAllowed);
        feeding.trSeedContent = new GameObject("Cards").transform;
        feeding.foodScriptable = new Lullabun.Game.Rooms.Kitchen.Food.FoodScriptable();
        // The second call has a tray and a catalogue, both empty, so it goes past the missing-tray
        // error and reaches the warning instead.
        feeding.Init();
        Assert.True(rig.Logged("Error: trSeedContent is null"));
        Assert.True(rig.Logged("Warning: trSeedContent is empty"));
        Assert.False(feeding.gameObject.activeSelf);
    }

    [Fact]
    public void CanvasesWithoutTheirAnimatorsAreReportedAndTheFeedingScreenStillOpensAndTakesTaps()
    {
        OpenFromTheHunger();
        var bare = new GameObject("Bare canvases").AddComponent<KitchenCanvasControllerTutorial>();
        // Only the feeding canvas is supplied. Both animators stay null, so the changes of view
        // must complete without an animation to wait for.
        bare.feedingCanvas = new GameObject("Feeding");
        Host.Step();
        bare.GoToFeedingMode();
        Host.Step();
        Assert.True(bare.feedingCanvas.activeSelf);
        Assert.True(CustomInputManager.inputAllowed);
        bare.GoToGeneralModeFromFeeding();
        // Leaves time for the return to the kitchen view to finish before the gate and the hidden
        // canvas are checked.
        Host.Run(0.6);
        Assert.True(CustomInputManager.inputAllowed);
        Assert.False(bare.feedingCanvas.activeSelf);
        Assert.True(rig.Logged("Error: feedingCanvasAnimatorController is null"));
        Assert.True(rig.Logged("Error: generalCanvasAmimatorController is null"));
    }
}
