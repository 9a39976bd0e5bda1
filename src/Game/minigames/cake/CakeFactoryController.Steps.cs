/*
 * Plays the result of each choice, moves the factory to its next page, and after the last choice
 * runs the finale and the reward. StepRoutine advances actualPart, rebuilds the page and waits on
 * the matching routine: PourCover, GrowToppings or Finale. Finale starts Celebrate beside its own
 * turning of the cake and ends by starting Reward, which photographs the cake, saves the coins and
 * opens the reward screen or goes straight to the kitchen. All of it runs as coroutines over the
 * controller's shared fields, except that the experience is handed out by static code that
 * outlives the scene.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Core.Art;
using Lullabun.Game.Core.Scenes;
using Lullabun.Game.Pet;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Cake;

// What plays after each choice, the finale and the reward.
public sealed partial class CakeFactoryController
{
    public const float CoverSeconds = 4.5f;
    public const float BigDecorationSeconds = 1f, PortionSeconds = 1f, TurnStartsAt = 1.2f, TurnSeconds = 5f;
    /// <summary>
    /// The difference is -720 degrees, two full turns, so the cake ends facing as it began.
    /// CakeFactoryScene sets the cake to TurnFrom when it builds it, so the turn starts without a
    /// jump.
    /// </summary>
    public const float TurnFrom = -33f, TurnTo = -753f;
    public const float ConfettiSeconds = 2.3f, RewardPause = 0.75f;

    /// <summary>
    /// actualPart moves on first, so each case plays the result of the choice before it: CREAM
    /// opens the sponge chosen under BISCUIT, and COVER fills in the cream. The clamp holds the
    /// value at END, which matches no case.
    /// </summary>
    private IEnumerator StepRoutine()
    {
        actualPart = (Parts)Math.Min((int)actualPart + 1, (int)Parts.END);
        BuildPage();
        SetTitle();
        machines?.Work(actualPart);
        switch (actualPart)
        {
            case Parts.CREAM:
                if (cakeAnimator is not null)
                {
                    cakeAnimator.enabled = true;
                    cakeAnimator.Play(CakeAnimations.OpeningCake);
                    AudioManager.PlaySound(SoundID.SHOW_BREAD, false);
                    // Two waits are needed: until the new state is the current one, normalizedTime
                    // describes the state before it and could already be at 1, which would end the
                    // step at once.
                    yield return new WaitUntil(() => cakeAnimator.GetCurrentAnimatorStateInfo(0).IsName(CakeAnimations.OpeningCake));
                    foreach (var part in biscuitParts) part.gameObject.SetActive(true);
                    yield return new WaitUntil(() => cakeAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
                }
                else
                {
                    foreach (var part in biscuitParts) part.gameObject.SetActive(true);
                }
                break;
            case Parts.COVER:
                if (cakeAnimator is not null)
                {
                    cakeAnimator.Play(CakeAnimations.CreamFill);
                    yield return new WaitUntil(() => cakeAnimator.GetCurrentAnimatorStateInfo(0).IsName(CakeAnimations.CreamFill));
                    yield return new WaitUntil(() => cakeAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
                }
                break;
            case Parts.TOPING:
                yield return PourCover();
                break;
            case Parts.DECORATION:
                yield return GrowToppings();
                break;
            case Parts.BOX:
                yield return Finale();
                // Leaves before the lines below, so the down bar is not brought back for the
                // finale.
                yield break;
        }
        if (downBar is not null) downBar.SetActive(true);
        CustomInputManager.inputAllowed = true;
        LogManager.Log("Cake factory: choose the " + actualPart, LogManager.LogType.DEBUG);
    }

    /// <summary>The cover spreads over the cake from the top down while the glitter falls.</summary>
    private IEnumerator PourCover()
    {
        AudioManager.PlaySound(SoundID.TOPPING_CAKE, false);
        var materials = new List<Material>();
        // Each part is switched on and set to -1 before the first yield, so no frame shows it with
        // another reveal value. Parts without a material stay out of the list, which spares the
        // tween a check on each frame.
        foreach (var part in coverParts)
        {
            if (!part.gameObject.activeSelf) part.gameObject.SetActive(true);
            if (part.material is { } m)
            {
                m.SetFloat(Material.RevealProperty, -1f);
                materials.Add(m);
            }
        }
        if (coverParticleSystem is not null)
        {
            coverParticleSystem.gameObject.SetActive(true);
            coverParticleSystem.Play();
        }
        yield return CustomTween.Play(CoverSeconds, t =>
        {
            // A t of 0, 0.5 and 1 gives a reveal of -1, 0 and 1.
            var range = Mathf.Lerp(-1f, 1f, t);
            foreach (var m in materials) m.SetFloat(Material.RevealProperty, range);
        });
        // StopEmitting ends the supply but lets the glitter already in the air finish falling.
        coverParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
    }

    /// <summary>How the topping's pieces pop in: more pieces come quicker, within limits.</summary>
    public static (float interval, float duration) PieceTiming(int pieces)
    {
        // The factor reaches its limit at 10 pieces. No pieces give 0.5 and 0.3 seconds, 5 give
        // 0.35 and 0.225, and 10 or more give 0.2 and 0.2: the duration would fall to 0.15, but
        // its clamp stops it at 0.2, from 7 pieces on.
        var f = Math.Clamp(pieces / 10f, 0f, 1f);
        return (Math.Clamp(Mathf.Lerp(0.5f, 0.2f, f), 0.2f, 0.5f), Math.Clamp(Mathf.Lerp(0.3f, 0.15f, f), 0.2f, 0.5f));
    }

    private IEnumerator GrowToppings()
    {
        // The topping is expected as the first child of trTopping, with the pieces as that child's
        // own children. With nothing there the routine ends at once and StepRoutine carries on.
        if (trTopping is null || trTopping.childCount == 0) yield break;
        var instance = trTopping.GetChild(0);
        var n = instance.childCount;
        var (interval, duration) = PieceTiming(n);
        var group = Tween.Sequence();
        for (var k = 0; k < n; k++)
        {
            var piece = instance.GetChild(k);
            // Shrunk here and not when its tween starts, or a later piece would stand at full size
            // until its turn. With 5 pieces the last one starts at 1.4 seconds and the sequence
            // lasts 1.625.
            piece.localScale = Vector3.Zero;
            group.Insert(k * interval, piece.TweenScale(1f, duration).SetEase(Ease.OutBack)
                .OnStart(() => AudioManager.PlaySound(SoundID.DECORATE_CAKE, false)));
        }
        yield return group.WaitForKill();
    }

    private IEnumerator Finale()
    {
        if (trTopping is null || trTopping.childCount == 0)
        {
            LogManager.Log("The cake has no topping; the finale is skipped", LogManager.LogType.WARNING);
            StartCoroutine(Reward());
            yield break;
        }
        // The decoration bounces in.
        var grow = Tween.Sequence();
        if (trDecoration is not null)
            for (var i = 0; i < trDecoration.childCount; i++)
            {
                var node = trDecoration.GetChild(i);
                node.localScale = Vector3.Zero;
                // All children start at time 0 and bounce together, while the sound hangs on the
                // sequence and so plays once, however many children there are.
                grow.Insert(0f, node.TweenScale(1f, BigDecorationSeconds).SetEase(Ease.OutBounce));
            }
        grow.OnStart(() => AudioManager.PlaySound(SoundID.CAKE_DECORATION_BIG, false));
        grow.InsertCallback(0.1f, () => decorationParticleSystem?.Play());
        yield return grow.WaitForKill();
        decorationParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);

        // The slice comes out, and the cake turns twice with it to confetti and fireworks.
        var show = Tween.Sequence();
        // The slice arrives after 1 second and the turn begins at 1.2, so the move is over before
        // the slice is tied to the turning cake. The whole show lasts 6.2 seconds.
        if (trPortion is not null && cakePortionPos is not null)
            show.Insert(0f, trPortion.TweenPosition(cakePortionPos.position, PortionSeconds));
        if (cakeTransform is not null)
        {
            var cake = cakeTransform;
            var angle = TurnFrom;
            // The tween runs on a plain number because -33 and -753 are the same orientation: the
            // two turns exist only in the values passed on the way.
            var turn = Tween.To(() => angle, y =>
            {
                angle = y;
                cake.localEulerAngles = new Vector3(0f, y, 0f);
            }, TurnTo, TurnSeconds).SetEase(Ease.InOutSine);
            turn.OnStart(() =>
            {
                // Keeping the world position leaves the slice where it has just landed; from here
                // it turns with the cake as its child.
                if (trPortion is not null) trPortion.SetParent(cake, true);
                // Started on its own, so the confetti and fireworks play during the turn and do
                // not delay it.
                StartCoroutine(Celebrate());
            });
            show.Insert(TurnStartsAt, turn);
        }
        yield return show.WaitForKill();
        foreach (var firework in fireworkdParticleSystem) firework.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        yield return new WaitForSeconds(RewardPause);
        StartCoroutine(Reward());
        CustomInputManager.inputAllowed = true;
    }

    private IEnumerator Celebrate()
    {
        foreach (var confetti in confettiParticleSystem) confetti.Play();
        StartCoroutine(StopConfettiLater());
        AudioManager.PlaySound(SoundID.COMPLETE_CAKE, false);
        // The effects go off one after another, 0.1 to 0.2 seconds apart, so the four the scene
        // builds have all started well before the turn ends.
        for (var i = 0; i < fireworkdParticleSystem.Count; i++)
        {
            PlayFireworks(i);
            yield return new WaitForSeconds(RandomSource.Range(0.1f, 0.2f));
        }
    }

    /// <summary>
    /// Kept apart from Celebrate so that the confetti's time runs while the fireworks are still
    /// being set off.
    /// </summary>
    private IEnumerator StopConfettiLater()
    {
        yield return new WaitForSeconds(ConfettiSeconds);
        foreach (var confetti in confettiParticleSystem) confetti.Stop(true, ParticleSystemStopBehavior.StopEmitting);
    }

    /// <summary>Photographs the cake and hands the coins, the picture and the way back to the reward screen; once a visit.</summary>
    private IEnumerator Reward()
    {
        if (rewardGiven) yield break;
        // Set before the first yield, so a second call during the wait for the picture ends at the
        // guard and the coins are paid once.
        rewardGiven = true;
        if (cakeCamera is not null) cakeCamera.gameObject.SetActive(true);
        // The camera has only just been switched on. Waiting for the next frame and then its end
        // gives it time to draw into the render texture before the picture is read.
        yield return null;
        yield return new WaitForEndOfFrame();
        cakePicture = TakePicture();
        if (cakeCamera is not null) cakeCamera.gameObject.SetActive(false);

        FinalRewardCoinsScreen.isShowing = true;
        if (canvas is not null) canvas.enabled = false;
        // With plusMoneySelected at 25 the child gets 125 coins.
        var amount = plusMoneySelected + BaseReward;
        LogManager.Log("Cake factory: the cake is done, " + amount + " coins", LogManager.LogType.DEBUG);
        // Saved before the panel is used, so the coins are kept even when there is no screen to
        // show them.
        SaveManager.AddCoins(amount, RewardReason, true);
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen != null) screen.rewardAmount = amount;
        FinalRewardCoinsScreen.SetInfoText(TraductionID.REWARD_PANEL_GREAT);
        FinalRewardCoinsScreen.SetActivitySprite(cakePicture);
        FinalRewardCoinsScreen.SetSceneBeforeClose(SceneNames.Kitchen);
        // Copied into a local because the callbacks below run after this controller's scene has
        // been left.
        var experience = experienceGained + 4;
        // The flag has kept the coin sound quiet and the panels shut; the screen raises it again as it shows, and would
        // take it still raised for a reward already on screen and hold this one back until that closes.
        FinalRewardCoinsScreen.isShowing = false;
        if (screen == null)
        {
            // No panel to celebrate on: the coins are in, so the child is not left on a screen without buttons.
            LogManager.Log("FinalRewardCoinsScreen is null; back to the kitchen without the panel", LogManager.LogType.ERROR);
            SceneManager.LoadScene(SceneNames.Kitchen, LoadSceneMode.Single, true, SceneManager.TransitionType.BETWEEN_ROOMS,
                () => PlayerStatus.AddExperience(experience));
            yield break;
        }
        FinalRewardCoinsScreen.ShowRewardScreen(null, () => GiveExperienceLater(experience));
    }

    /// <summary>A second after the kitchen is up, the experience of the visit, on the reward screen's own object (this scene is gone by then).</summary>
    private static void GiveExperienceLater(int experience)
    {
        var screen = FinalRewardCoinsScreen.GetInstance();
        if (screen == null)
        {
            LogManager.Log("FinalRewardCoinsScreen instance is null.", LogManager.LogType.ERROR);
            PlayerStatus.AddExperience(experience);
            return;
        }
        // A coroutine stops with the object that hosts it, so the wait runs on the reward screen
        // and not on the controller.
        screen.StartCoroutine(ExperienceAfter(experience));
    }

    private static IEnumerator ExperienceAfter(int experience)
    {
        yield return new WaitForSeconds(1f);
        PlayerStatus.AddExperience(experience);
    }

    /// <summary>The colour the cake camera clears to: nothing of the cake is this colour, so it can be cut away.</summary>
    public static readonly Color32 PictureKey = new(255, 0, 255, 255);

    /// <summary>Makes the camera's backdrop see-through, so the reward screen's light burst shows round the cake.</summary>
    public static void ClearBackground(Texture2D picture)
    {
        var pixels = picture.pixelSpan;
        // White with zero alpha, not the key colour with zero alpha, so smoothing along the cut
        // edge has no magenta to blend in.
        var clear = new Color32(255, 255, 255, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            // The limits leave room for small rounding differences around PictureKey: (241, 15,
            // 241) is cleared, (240, 0, 255) is kept.
            if (p.r > 240 && p.g < 16 && p.b > 240) pixels[i] = clear;
        }
    }

    /// <summary>The cake camera's picture as a sprite; where nothing can be read back (no graphics device), the cake
    /// activity's painted picture stands in.</summary>
    private Sprite? TakePicture()
    {
        var rt = cakeRenderTexture;
        if (rt is null)
        {
            LogManager.Log("cakeRenderTexture is null", LogManager.LogType.ERROR);
            return ActivityPictures.Cake();
        }
        var texture = new Texture2D(rt.width, rt.height) { name = "Cake picture" };
        // The active render texture is shared by all drawing code, so it is put back straight
        // after the read, before the result is checked, and both outcomes leave it as it was.
        var previous = RenderTexture.active;
        RenderTexture.active = rt;
        var read = texture.ReadPixels(new Rect(0, 0, rt.width, rt.height), 0, 0);
        RenderTexture.active = previous;
        if (!read)
        {
            LogManager.Log("The cake picture could not be read; the cake's drawing stands in", LogManager.LogType.WARNING);
            // The fallback picture is used instead, so this texture would otherwise stay in memory
            // without an owner.
            Destroy(texture);
            return ActivityPictures.Cake();
        }
        ClearBackground(texture);
        // Must follow ClearBackground: the cut is made in the pixel data, and Apply carries it
        // over to the texture that is drawn.
        texture.Apply();
        // The second value grows with the width, 102.4 for 512 pixels and 204.8 for 1024, so the
        // picture's proportions to it stay the same at any resolution.
        return Sprite.Create(texture, rt.width / 5f);
    }
}
