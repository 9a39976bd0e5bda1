using Lullabun.Engine;
using Lullabun.Game.Pet.Status;

namespace Lullabun.Game.Tutorial.Kitchen;

/// <summary>
/// The pet status bar of the first visit, showing a need instead of the level: the room's experience bar with the level
/// circle tinted lilac (the colour the entrance's badge turns to) and the need's picture on it, its animator stilled.
/// </summary>
public static class KitchenTutorialBars
{
    /// <summary>The badge's lilac when it shows a need: RGB 169, 153, 255.</summary>
    public static readonly Color NeedBadge = new(0.6627451f, 0.6f, 1f, 1f);

    public static (RectTransform bar, Image fill, Image picture) Need(Transform parent, string name, Vector2 position, Vector2 anchor,
        Sprite? picture, Color fillColour, float fill)
    {
        var bar = ExperienceBarTemplate.Place(parent, position, anchor);
        bar.name = name;
        // The template's animator swaps the number and the icon; here the picture stays.
        if (bar.GetComponent<Animator>() is { } swap) swap.enabled = false;
        var fillImage = bar.Find("Fill")!.GetComponent<Image>()!;
        fillImage.color = fillColour;
        fillImage.fillAmount = fill;
        bar.Find("Pink circle")!.GetComponent<Image>()!.color = NeedBadge;
        bar.Find("Pink circle/Level")!.gameObject.SetActive(false);
        var icon = bar.Find("Blocked icon")!.GetComponent<Image>()!;
        icon.sprite = picture;
        icon.transform.localScale = Vector3.One;
        return (bar, fillImage, icon);
    }
}
