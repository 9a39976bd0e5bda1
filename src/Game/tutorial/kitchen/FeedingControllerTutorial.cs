using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Rooms.Kitchen;
using Lullabun.Game.Rooms.Kitchen.Food;
using Lullabun.Game.Tutorial.Common;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The first feeding: the kitchen's food cards, every one free, of which only the last answers (a hand shows it); she eats
/// it bite by bite as in the kitchen, her small hunger bar fills, and once she is back at rest the view returns to the
/// kitchen. The last two children of the tray are the two hands.
/// </summary>
public sealed class FeedingControllerTutorial : Behaviour
{
    public Transform? trSeedContent;
    public FoodScriptable? foodScriptable;
    public PlayerKitchenTutorial? player;
    public Transform? originalFoodPos, endPosition;
    public List<Transform>? eatingPositions;
    public ParticleSystem? eatingParticleSystem;
    public KitchenCanvasControllerTutorial? canvasController;
    public RectTransform? firstHand, secondHand;
    public float minScale = 0.9f, maxScale = 1.1f, timeScaleFactor = 0.4f;
    public PlayerStatusFeedingTutorial? playerStatusFeeding;
    public Canvas? canvas;
    public int eatingCounter;

    /// <summary>The food now on its way to her mouth, if any.</summary>
    public GameObject? currentFood { get; private set; }

    /// <summary>From the tap on the card until the view starts back to the kitchen.</summary>
    public bool isEating { get; private set; }

    protected override void Awake() => canvasController ??= transform.parent?.GetComponent<KitchenCanvasControllerTutorial>();

    /// <summary>Builds the cards and brings the first hand in; called once by the canvases.</summary>
    public void Init()
    {
        gameObject.SetActive(true);
        canvas ??= GetComponent<Canvas>();
        FoodCards.Build(trSeedContent, foodScriptable, PressFood);
        // The fade runs on the canvases' object: this screen is put away until the visit opens it.
        if (firstHand?.GetComponentInChildren<Image>(true) is { } picture && canvasController is not null)
        {
            firstHand.gameObject.SetActive(true);
            canvasController.StartCoroutine(TutorialHand.FadeIn(picture));
        }
        CustomInputManager.inputAllowed = true;
        gameObject.SetActive(false);
        FillCardTexts();
    }

    /// <summary>Every card but the two hands: its hunger bar and "Eat"; nothing costs anything here.</summary>
    private void FillCardTexts()
    {
        if (trSeedContent is null || foodScriptable is null) return;
        for (var i = 0; i < trSeedContent.childCount - 2; i++)
        {
            if (i >= foodScriptable.info.Count || foodScriptable.info[i] is not { } food) continue;
            var card = trSeedContent.GetChild(i);
            FoodCards.ShowWeight(card, food);
            FoodCards.ShowEat(card);
        }
    }

    protected override void Update()
    {
        TutorialHand.Pulse(firstHand, minScale, maxScale, timeScaleFactor);
        TutorialHand.Pulse(secondHand, minScale, maxScale, timeScaleFactor);
    }

    public void OpenFeedingController()
    {
    }

    public void OpenShop()
    {
    }

    /// <summary>A food card: only the last one feeds her, and only once the screen takes taps.</summary>
    public void PressFood(int index)
    {
        // Until then the hand and the bar stay as they are, so that the child still sees what to touch.
        if (!CustomInputManager.inputAllowed || isEating) return;
        if (foodScriptable is null || index != foodScriptable.info.Count - 1) return;
        var hand = eatingCounter == 0 ? firstHand : secondHand;
        hand?.gameObject.SetActive(false);
        playerStatusFeeding?.Eat();
        EatingProcess(index);
    }

    public void EatingProcess(int index)
    {
        if (!CustomInputManager.inputAllowed || foodScriptable is null || (uint)index >= (uint)foodScriptable.info.Count) return;
        if (foodScriptable.info[index] is not { } food) return;
        CustomInputManager.inputAllowed = false;
        isEating = true;
        var eaten = FoodBites.Copy(food);
        if (AtTheTable()) player!.Eat(food);
        PlayerStatus.AddHungerPoints(food.weight);
        StartCoroutine(Eating(eaten));
    }

    private bool AtTheTable() => player != null && player.gameObject.activeInHierarchy;

    private IEnumerator Eating(GameObject? food)
    {
        currentFood = food;
        if (food is not null) yield return FoodBites.Eat(food, originalFoodPos, endPosition, eatingPositions, eatingParticleSystem);
        // Unlike the kitchen, the food stays at her mouth until she is back at rest, then the view goes back.
        while (AtTheTable() && player!.GetState() != State.IDLE_EATING) yield return null;
        if (food is not null) Destroy(food);
        currentFood = null;
        isEating = false;
        CustomInputManager.inputAllowed = true;
        if (eatingCounter == 0) canvasController?.GoToGeneralModeFromFeeding();
    }
}
