using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Rooms.Kitchen.Food;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>
/// How a food is eaten at the kitchen table, shared by the kitchen and its first-visit copy: an inactive copy of the
/// food comes out on the table, flies to her mouth in 0.2 s and goes in four bites 0.4 s apart, shrinking by a quarter
/// at each, with a burst of crumbs at every bite.
/// </summary>
public static class FoodBites
{
    public const int Bites = 4;
    public const float FlySeconds = 0.2f, BiteSeconds = 0.4f;

    /// <summary>An inactive copy of the food's model; a food without one is reported and eaten unseen.</summary>
    public static GameObject? Copy(FoodInfo food)
    {
        if (food.foodTemplate is null)
        {
            LogManager.Log("Food " + food.id + " has no food template", LogManager.LogType.ERROR);
            return null;
        }
        var eaten = EngineObject.Instantiate(food.foodTemplate, null);
        eaten.SetActive(false);
        return eaten;
    }

    /// <summary>The flight and the four bites; the food is left at size 0 for the caller to destroy.</summary>
    public static IEnumerator Eat(GameObject food, Transform? originalFoodPos, Transform? endPosition, List<Transform>? eatingPositions,
        ParticleSystem? eatingParticleSystem)
    {
        var t = food.transform;
        t.localScale = Vector3.One;
        if (originalFoodPos is not null) t.position = originalFoodPos.position;
        food.SetActive(true);
        if (endPosition is not null) yield return t.TweenPosition(endPosition.position, FlySeconds).WaitForKill();
        for (var k = 1; k <= Bites; k++)
        {
            yield return new WaitForSeconds(BiteSeconds);
            if (eatingPositions is { Count: > 0 }) t.position = eatingPositions[Math.Min(k - 1, eatingPositions.Count - 1)].position;
            t.localScale = Vector3.One * (1f - k / (float)Bites);
            if (eatingParticleSystem is not null && eatingParticleSystem.isEmitting) eatingParticleSystem.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            yield return null;
            eatingParticleSystem?.Play();
        }
    }
}
