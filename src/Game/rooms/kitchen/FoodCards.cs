using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Kitchen.Food;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// The food cards of a feeding tray, shared by the kitchen and its first-visit copy: card i (child i of the tray) shows
/// food i's picture, answers with food i's index, and carries its label (child 1's child 0), its coin (child 2) and its
/// hunger bar ("Weight", weight / 10).
/// </summary>
public static class FoodCards
{
    /// <summary>Dresses one card per food and shows it; reports a missing tray or an empty catalogue.</summary>
    public static void Build(Transform? trSeedContent, FoodScriptable? foodScriptable, Action<int> press)
    {
        var foods = foodScriptable?.info;
        if (trSeedContent is null)
        {
            LogManager.Log("trSeedContent is null", LogManager.LogType.ERROR);
            return;
        }
        if (foods is null || foods.Count == 0)
        {
            LogManager.Log("trSeedContent is empty", LogManager.LogType.WARNING);
            return;
        }
        for (var i = 0; i < foods.Count && i < trSeedContent.childCount; i++)
        {
            if (foods[i] is not { } food) continue;
            var card = trSeedContent.GetChild(i);
            if (card.childCount > 0 && card.GetChild(0).GetComponent<Image>() is { } icon) icon.sprite = food.icon;
            var index = i;
            card.GetComponent<Button>()?.onClick.AddListener(() => press(index));
            card.gameObject.SetActive(true);
        }
    }

    /// <summary>The card's label, inside its pill (child 1's child 0), if it has one.</summary>
    public static Text? Label(Transform card) =>
        card.childCount > 1 && card.GetChild(1).childCount > 0 ? card.GetChild(1).GetChild(0).GetComponent<Text>() : null;

    /// <summary>The card's hunger bar shows how much the food fills her: weight / 10.</summary>
    public static void ShowWeight(Transform card, FoodInfo food)
    {
        if (card.Find("Weight")?.GetComponent<Slider>() is { } bar) bar.value = food.weight / 10f;
    }

    /// <summary>A free food's card: no coin, and the translated "Eat".</summary>
    public static void ShowEat(Transform card)
    {
        if (card.childCount > 2) card.GetChild(2).gameObject.SetActive(false);
        if (Label(card) is { } label) Translator.GetTraduction(label, TraductionID.EAT);
    }
}
