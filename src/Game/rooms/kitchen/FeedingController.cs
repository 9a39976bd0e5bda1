using System.Collections;
using System.Globalization;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Rooms;
using Lullabun.Game.Rooms.Common;
using Lullabun.Game.Rooms.Kitchen.Food;
using Lullabun.Game.Services.Ads;
using Lullabun.Game.Services.Localisation;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The feeding panel on the feeding canvas: one card per food (its picture, its price, or "Eat" when it is free, or the
/// video mark), and the eating: the chosen food comes out on the table, flies to Lullabun's mouth and goes in four
/// bites, with crumbs at each; her hunger fills at once. Paid and video foods earn experience, given when the child
/// leaves the table.
/// </summary>
public sealed class FeedingController : Behaviour
{
    public const int Bites = FoodBites.Bites;
    public const float FlySeconds = FoodBites.FlySeconds, BiteSeconds = FoodBites.BiteSeconds;

    public Transform? trSeedContent;
    public FoodScriptable? foodScriptable;
    public Player_Kitchen? player;
    public Transform? originalFoodPos, endPosition;
    public List<Transform>? eatingPositions;
    public ParticleSystem? eatingParticleSystem;
    public Transform? experienceBar;
    public KitchenCanvasController? kitchenCanvasController;
    public int experienceGained;
    public Canvas? canvas;

    /// <summary>The food now on its way to her mouth, if any.</summary>
    public GameObject? currentFood { get; private set; }

    protected override void Awake() => kitchenCanvasController ??= transform.parent?.GetComponent<KitchenCanvasController>();

    /// <summary>Builds the panel's cards; called once by the kitchen's canvases.</summary>
    public void Init()
    {
        gameObject.SetActive(true);
        canvas ??= GetComponent<Canvas>();
        FoodCards.Build(trSeedContent, foodScriptable, PressFood);
        CustomInputManager.inputAllowed = true;
        gameObject.SetActive(false);
        FillCardTexts();
    }

    private void FillCardTexts()
    {
        if (trSeedContent is null || foodScriptable is null) return;
        for (var i = 0; i < trSeedContent.childCount; i++)
        {
            if (i >= foodScriptable.info.Count || foodScriptable.info[i] is not { } food) continue;
            var card = trSeedContent.GetChild(i);
            FoodCards.ShowWeight(card, food);
            if (food.price != 0)
            {
                if (FoodCards.Label(card) is { } price) price.text = food.price.ToString(CultureInfo.InvariantCulture);
            }
            else if (food.videoReward)
            {
                if (card.childCount > 2) card.GetChild(2).gameObject.SetActive(false);
                if (FoodCards.Label(card) is { } video) video.text = "AD <sprite=1>";
            }
            else
            {
                FoodCards.ShowEat(card);
            }
        }
    }

    /// <summary>Feeding begins: the status bar shows her hunger.</summary>
    public void OpenFeedingController()
    {
        if (experienceBar is not null) PlayerStatus.SetExperienceBar(experienceBar, PlayerStatus.InfoToVisualize.HUNGER);
    }

    public void OpenShop() => RoomCoins.OpenShop(kitchenCanvasController?.currentCoinsText);

    public int GetExperienceGained() => experienceGained;

    public void ResetExperienceGained() => experienceGained = 0;

    /// <summary>A food card: a video food after its video, a food not owned once paid, an owned food at once.</summary>
    public void PressFood(int index)
    {
        if (!CustomInputManager.inputAllowed || foodScriptable is null || (uint)index >= (uint)foodScriptable.info.Count) return;
        if (foodScriptable.info[index] is not { } food) return;
        if (food.videoReward)
        {
            AdsManager.ShowVideoReward(() =>
            {
                experienceGained++;
                StartEatingProcess(index);
            });
            return;
        }
        if (!SaveManager.GetData(OwnedFlag(index)))
        {
            if (!SaveManager.SpendCoins(food.price, "FOOD " + food.id, false)) return;
            experienceGained++;
        }
        StartEatingProcess(index);
    }

    /// <summary>The ownership flag of card <paramref name="index"/>: FOOD_1_PURCHASED for the first.</summary>
    public static SaveManager.BOOL_Data OwnedFlag(int index) => SaveManager.BOOL_Data.FOOD_1_PURCHASED + index;

    public void StartEatingProcess(int index)
    {
        if (!CustomInputManager.inputAllowed || foodScriptable?.info[index] is not { } food) return;
        CustomInputManager.inputAllowed = false;
        var eaten = FoodBites.Copy(food);
        player?.Eat(food);
        PlayerStatus.AddHungerPoints(food.weight);
        StartCoroutine(Eating(eaten));
    }

    private IEnumerator Eating(GameObject? food)
    {
        currentFood = food;
        if (food is not null)
        {
            yield return FoodBites.Eat(food, originalFoodPos, endPosition, eatingPositions, eatingParticleSystem);
            Destroy(food);
        }
        currentFood = null;
        if (player != null)
            while (player.GetState() != State.IDLE) yield return null;
        CustomInputManager.inputAllowed = true;
    }
}
