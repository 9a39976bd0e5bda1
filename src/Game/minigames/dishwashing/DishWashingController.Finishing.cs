/*
 * Brings a dish to the sink, sends the clean one away and ends the visit with its reward, all
 * steered by actualDishState, which Update reads each frame. LoadDish and DishClean set that state
 * to NONE before anything else, so each runs once per dish, and a finished tween sets the state
 * that follows. While dishes are left, DishClean starts NextDish, which leads back to LoadDish.
 * After the last one it starts Reward instead, and the experience points follow from a coroutine
 * on the reward screen.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Dishwashing;

public sealed partial class DishWashingController
{
    public const float DishInSeconds = 0.5f, DishOutSeconds = 0.3f, NextDishSeconds = 3f, RewardWaitSeconds = 1.5f;
    public const float ShineDelay = 0.2f, ShineSeconds = 0.5f, DishOutX = -20f;

    private void LoadDish()
    {
        actualDishState = DishWashingGameState.NONE;
        if (dishTr is null || dishFinalPos is null) return;
        // Only the dish at the sink is put on the dish layer, so the rubbing ray passes over those
        // still waiting.
        dishTr.gameObject.layer = SceneLayers.Ensure(DishLayer);
        // TAKE_SOAP is set on arrival, so the sponge cannot be taken while the dish is still
        // sliding in.
        dishTr.TweenPosition(dishFinalPos.position, DishInSeconds).SetEase(Ease.Linear)
            .OnComplete(() => actualDishState = DishWashingGameState.TAKE_SOAP);
        dishTr.TweenRotation(dishFinalPos.rotation, DishInSeconds).SetEase(Ease.Linear);
    }

    private void DishClean()
    {
        actualDishState = DishWashingGameState.NONE;
        if (shower is not null && originalShowerPos is not null)
        {
            if (endShowerPos is not null) shower.position = endShowerPos.position;
            shower.TweenPosition(originalShowerPos.position, ShowerMoveSeconds).SetEase(Ease.Linear);
        }
        // TakeNextDish overwrites dishTr, so the clean dish is kept here for NextDish to slide
        // away.
        var finished = dishTr;
        if (finished?.GetComponent<MeshRenderer>() is { } renderer && dishMaterial is not null) renderer.material = dishMaterial;
        dishCleanParticleSystem?.Play();
        // The glow climbs from 0 to 1 after the delay, ending 0.2 + 0.5 = 0.7 seconds from now.
        // After the last dish the canvas then goes, and the reward comes 1.5 seconds later, at
        // about 2.2 seconds.
        var shine = Tween.To(() => 0f, v => dishMaterial?.SetFloat(Material.GlowProperty, v), 1f, ShineSeconds).SetDelay(ShineDelay).SetEase(Ease.Linear);
        dishMaterial?.SetFloat(Material.GlowProperty, 0f);

        if (dishQueue.Count > 0)
        {
            if (soap is not null)
            {
                // Soaped hid the sponge wherever the finger had left it, so its scale and place
                // are restored before it shows again.
                if (soap.childCount > 0) soap.GetChild(0).localScale = soapInitialScale;
                soap.position = soapInitialPosition;
                soap.gameObject.SetActive(true);
            }
            AudioManager.PlaySound(SoundID.DISH_CLEAN, false);
            StartCoroutine(NextDish(finished));
            return;
        }
        if (sinkAnimator is not null) sinkAnimator.enabled = true;
        shine.OnComplete(() =>
        {
            canvas?.SetActive(false);
            StartCoroutine(Reward());
        });
        LogManager.Log("Completed", LogManager.LogType.DEBUG);
    }

    private IEnumerator NextDish(Transform? finished)
    {
        yield return new WaitForSeconds(NextDishSeconds);
        dishCleanParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        TakeNextDish();
        if (finished is null)
        {
            actualDishState = DishWashingGameState.LOADING_DISH;
            yield break;
        }
        finished.gameObject.layer = 0;
        // The next dish loads only once this one is gone: 3 seconds of waiting, 0.3 sliding out
        // and 0.5 sliding in make about 3.8 seconds before the sponge can be taken.
        finished.TweenPositionX(DishOutX, DishOutSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            finished.gameObject.SetActive(false);
            actualDishState = DishWashingGameState.LOADING_DISH;
        });
    }

    /// <summary>The visit's reward: 100 coins credited, the reward screen back to the kitchen, and Lullabun's 2
    /// experience points a second after the kitchen is there.</summary>
    private IEnumerator Reward()
    {
        yield return new WaitForSeconds(RewardWaitSeconds);
        if (rewarded) yield break;
        // Set before the coins are credited, so a second Reward coroutine stops at the check
        // above.
        rewarded = true;
        SaveManager.AddCoins(RewardCoins, RewardReason, true);
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen is not null)
        {
            screen.rewardAmount = RewardCoins;
            FinalRewardCoinsScreen.SetActivitySprite(screen.activitiesSprites.Length > 0 ? screen.activitiesSprites[0] : null);
        }
        FinalRewardCoinsScreen.SetInfoText(TraductionID.REWARD_PANEL_GREAT);
        FinalRewardCoinsScreen.SetSceneBeforeClose(SceneNames.Kitchen);
        FinalRewardCoinsScreen.ShowRewardScreen(AddExperienceLater, null);
    }

    private static void AddExperienceLater()
    {
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen is null)
        {
            LogManager.Log("FinalRewardCoinsScreen is null", LogManager.LogType.ERROR);
            return;
        }
        // The coroutine runs on the reward screen, not on this controller, which belongs to the
        // scene the kitchen replaces.
        screen.StartCoroutine(ExperienceAfterASecond());
    }

    private static IEnumerator ExperienceAfterASecond()
    {
        yield return new WaitForSeconds(1f);
        PlayerStatus.AddExperience(RewardExperience);
    }
}
