/*
 * Runs the rinsing stage, from the shower's descent to the last bubble leaving the dish.
 * ShowerEntry lowers the shower and only then sets SHOWER, after which Update calls Showering each
 * frame. A press that finds the shower starts a hold, dragging feeds the hose, and a timer moves
 * foam from appliedFoam back to foamPool until none is left. Rinsed then sets DISH_CLEAN, which
 * Update hands to DishClean on the next frame.
 */
using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Minigames.Shower;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Dishwashing;

public sealed partial class DishWashingController
{
    public const float ShowerMoveSeconds = 0.8f;

    private void Showering()
    {
        // The hint's clock runs only while the shower is not held, and holding it sets the clock
        // back to zero.
        if (!showerActive && !washingTutorialShown)
        {
            washingTutorialCounter += Time.deltaTime;
            if (washingTutorialCounter >= timeToShowWashingTutorial) ShowHint(washingTutorial, ref washingTutorialShown, true);
        }

        if (Input.GetMouseButtonDown(0)) GrabShower();
        if (Input.GetMouseButton(0) && showerActive)
        {
            washingTutorialCounter = 0f;
            if (washingTutorialShown) ShowHint(washingTutorial, ref washingTutorialShown, false);
            if (trShowerObj is not null)
            {
                // The old position must be saved before the new one is read, since the hose is fed
                // the difference between them.
                previousMousePos = actualMousePos;
                actualMousePos = Input.mousePosition;
                hose.Drag(actualMousePos.X - previousMousePos.X);
            }
            counterToQuitOneFoam += Time.deltaTime;
            // One bubble goes per interval of just over 0.2 seconds, so eight bubbles take a
            // little more than 1.6 seconds of holding, in one go or several.
            if (counterToQuitOneFoam > timeToQuitOneFoam)
            {
                counterToQuitOneFoam = 0f;
                RinseOneFoam();
                // Tested even when there was no foam to begin with, so a dish without bubbles is
                // finished at the first interval.
                if (appliedFoam.Count == 0) Rinsed();
            }
        }
        // Rinsed may have changed the state just above and has already let the hose go, so the
        // release is handled only while still in SHOWER.
        if (Input.GetMouseButtonUp(0) && actualDishState == DishWashingGameState.SHOWER) LetGoOfShower();
    }

    private void GrabShower()
    {
        var count = HoseMechanics.GrabTest(cam, Input.mousePosition);
        var found = HoseMechanics.FirstTagged(count, HoseArt.ShowerTag);
        if (found is null) return;
        showerActive = true;
        hose.Grab();
        // Both positions start at the press, so the first drag does not jump from wherever the
        // pointer was before.
        previousMousePos = actualMousePos = Input.mousePosition;
        trShowerObj = HoseMechanics.Hit(0).transform;
        drops?.Play();
        AudioManager.PlaySoundFadeIn(SoundID.TAP_WATERING, true, true, 0.1f);
    }

    private void LetGoOfShower()
    {
        // A release after a press that missed the shower also comes here, and must leave
        // armonicAngle as it is.
        if (showerActive) hose.armonicAngle = 90f;
        if (washingTutorialShown || (washingTutorial?.activeSelf ?? false)) ShowHint(washingTutorial, ref washingTutorialShown, false);
        showerActive = false;
        hose.isFree = true;
        trShowerObj = null;
        drops?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        AudioManager.FadeOutSound(SoundID.TAP_WATERING, 0.1f);
    }

    /// <summary>The last bubble is off: the water stops, the hose swings free and the dish is clean.</summary>
    private void Rinsed()
    {
        drops?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        actualDishState = DishWashingGameState.DISH_CLEAN;
        showerActive = false;
        trShowerObj = null;
        hose.isFree = true;
        hose.armonicAngle = 90f;
        if (washingTutorialShown || (washingTutorial?.activeSelf ?? false)) ShowHint(washingTutorial, ref washingTutorialShown, false);
        AudioManager.StopSounds();
        AudioManager.FadeOutSound(SoundID.TAP_WATERING, 0.1f);
    }

    /// <summary>The oldest bubble slides down off the dish, fading and turning, and goes back to the pool.</summary>
    public void RinseOneFoam()
    {
        if (appliedFoam.Count == 0) return;
        var piece = appliedFoam[0];
        appliedFoam.RemoveAt(0);
        // The piece is back in the pool while still sliding and fading; PutFoam kills those tweens
        // and restores its colour if it is used again.
        foamPool.Add(piece);
        piece.KillTweens();
        piece.TweenPositionY(piece.position.Y - RandomSource.Range(1.5f, 4.5f), 1f);
        if (piece.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.color = Color.white;
            sprite.TweenFade(0f, 1f);
        }
        var turn = RandomSource.Range(30, 60) * (RandomSource.Range(0, 2) == 0 ? -1f : 1f);
        piece.TweenRotation(new Vector3(0f, 0f, piece.eulerAngles.Z + turn), 1f);
    }

    /// <summary>The hand shower comes down from its hook over the sink; then it may be taken.</summary>
    private IEnumerator ShowerEntry()
    {
        if (shower is null) yield break;
        shower.gameObject.SetActive(true);
        var from = originalShowerPos?.position ?? shower.position;
        var to = endShowerPos?.position ?? shower.position;
        shower.position = from;
        var move = shower.TweenPosition(to, ShowerMoveSeconds).SetEase(Ease.Linear);
        yield return move.WaitForCompletion();
        // Ends exactly on the target, whatever the tween's last step left.
        shower.position = to;
        washingTutorialCounter = 0f;
        actualDishState = DishWashingGameState.SHOWER;
    }
}
