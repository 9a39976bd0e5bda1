using Lullabun.Engine;
using Lullabun.Game.Core.Art;
using ActivityID = Lullabun.Game.Pet.PlayerStatus.ActivityPopUp.ActivityID;

namespace Lullabun.Game.Pet.Status;

/// <summary>Builds the pet status service of the "Core" scene with its thought bubble, pictures, fill colours and video button.</summary>
public static class PlayerStatusBuilder
{
    public static PlayerStatus Build()
    {
        // Kept asleep until its settings are in, so that it wakes with its pictures and bubble in place.
        var go = new GameObject("PlayerStatus");
        go.SetActive(false);
        ThoughtBubble.Build(go.transform);
        var status = go.AddComponent<PlayerStatus>();
        status.activities = Activities();
        status.foodBlockSprite = StatusArt.FoodBlock();
        status.sleepBlockSprite = StatusArt.SleepBlock();
        status.experienceColor = StatusArt.ExperienceFill;
        status.hungerExperienceColor = StatusArt.HungerFill;
        status.sleepExperienceColor = StatusArt.SleepFill;
        status.sleepFillButton = FillSleepButtonTemplate.Prefab;
        go.SetActive(true);
        return status;
    }

    public static ScriptableActivities Activities() => new()
    {
        activities =
        [
            new(ActivityID.DISH_WASHING, ActivityPictures.DishWashing()),
            new(ActivityID.CAKE_MAKING, ActivityPictures.Cake()),
            new(ActivityID.GARDENING, ActivityPictures.Watering()),
            new(ActivityID.EATING, StatusArt.Eating()),
            new(ActivityID.SLEEP, ActivityPictures.Sleep()),
        ],
    };
}
