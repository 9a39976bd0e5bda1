/*
 * Runs the soaping stage, in which the sponge is picked up, rubbed over the dish and put away.
 * Update calls TakeSoap until a press lands on the sponge, then PutSoap while it is held; letting
 * go returns to TakeSoap with the progress kept. PutSoap moves the sponge every frame but tests
 * the rubbing only every few frames through RubTest, which fades the stains and places foam. When
 * enough rubbing has added up, Soaped hides the sponge and calls for the shower.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Minigames.Dishwashing;

public sealed partial class DishWashingController
{
    /// <summary>
    /// One buffer reused by every ray to avoid allocating; a ray reports at most eight hits, and
    /// RayAgainst copies out the one it wants.
    /// </summary>
    private static readonly RaycastHit[] RayHits = new RaycastHit[8];
    private int soapMask, dishMask;

    private void TakeSoap()
    {
        if (!takeSoapTutorialShown)
        {
            takeSoapTutorialCounter += Time.deltaTime;
            if (takeSoapTutorialCounter >= timeToShowTakeSoapTutorial) ShowHint(soapTutorial, ref takeSoapTutorialShown, true);
        }
        if (!Input.GetMouseButtonDown(0)) return;
        previousMousePos = actualMousePos = Input.mousePosition;
        // The mask limits the ray to the sponge's layer and the tag then confirms the object, so
        // both must be set on it.
        if (!RayAgainst(soapMask, out var hit) || hit.collider.gameObject.tag != SoapTag) return;
        LogManager.Log("Soap Found!", LogManager.LogType.DEBUG);
        LogManager.Log("Soap success", LogManager.LogType.DEBUG);
        if (takeSoapTutorialShown) ShowHint(soapTutorial, ref takeSoapTutorialShown, false);
        takeSoapTutorialCounter = 0f;
        actualDishState = DishWashingGameState.PUT_SOAP;
    }

    private void PutSoap()
    {
        // The second test catches a release that happened while Update was returning early, for
        // instance under an open panel.
        if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0))
        {
            DropSoap();
            return;
        }
        // Math.Max keeps a setting of zero or less from dividing by zero; such a setting tests
        // every frame.
        if (counterToCheckSoap % Math.Max(1, framesToCheckSoap) == 0) RubTest();
        counterToCheckSoap++;
        // RubTest may have finished the dish through Soaped, and a hidden sponge must not be moved
        // or given a hint.
        if (actualDishState != DishWashingGameState.PUT_SOAP) return;

        if (rubbingTutorialCounter >= timeToShowRubbingTutorial && !rubbingTutorialShown)
        {
            ShowHint(rubbingTutorial, ref rubbingTutorialShown, true);
            rubbingTutorialCounter = 0f;
        }
        FollowPointer();
    }

    /// <summary>One rubbing test: progress only when the sponge is on the dish and has moved since the last test.</summary>
    private void RubTest()
    {
        previousMousePos = actualMousePos;
        actualMousePos = Input.mousePosition;
        if (!RayAgainst(dishMask, out var hit))
        {
            bubblesParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            if (!rubbingTutorialShown) rubbingTutorialCounter += Time.deltaTime;
            return;
        }
        if (bubblesParticleSystem is { } bubbles && (!bubbles.isPlaying || !bubbles.isEmitting)) bubbles.Play();
        // A sponge held still on the dish makes no progress; the time counts towards the rubbing
        // hint instead.
        if (actualMousePos == previousMousePos)
        {
            if (!rubbingTutorialShown) rubbingTutorialCounter += Time.deltaTime;
            return;
        }
        if (rubbingTutorialShown) ShowHint(rubbingTutorial, ref rubbingTutorialShown, false);
        // Each test stands for all the frames since the last one. At 60 frames a second and a test
        // every 2 frames, a step is about 0.033 seconds, so 1.6 seconds of soaping takes about 48
        // moving tests.
        var step = Time.deltaTime * framesToCheckSoap;
        soapingCounter += step;
        counterToPutFoam += step;
        // Stains fade in step with the rubbing: 0.8 of 1.6 seconds gives an alpha of 0.5. The
        // floor at 0 covers the last step, which goes past soapingTime, and a soapingTime of zero
        // clears them at once.
        var alpha = soapingTime > 0f ? Math.Max(0f, 1f - soapingCounter / soapingTime) : 0f;
        for (var i = 0; i < stains.Count; i++) stains[i].color = new Color(1f, 1f, 1f, alpha);
        var audio = AudioManager.GetInstance();
        // The rub sound waits until neither it nor the foam sound is playing, so the two are not
        // piled up test after test.
        if (audio is not null && !audio.IsPlayingSound(SoundID.DISH_RUB) && !audio.IsPlayingSound(SoundID.DISH_FOAM)) AudioManager.PlaySound(SoundID.DISH_RUB, false);
        if (counterToPutFoam > timeToPutFoam)
        {
            counterToPutFoam = 0f;
            PutFoam(hit.point);
            if (audio is not null && !audio.IsPlayingSound(SoundID.DISH_FOAM)) AudioManager.PlaySound(SoundID.DISH_FOAM, false);
        }
        if (soapingCounter > soapingTime) Soaped();
    }

    private void Soaped()
    {
        AudioManager.StopSounds();
        soapingCounter = 0f;
        // NONE keeps input from acting until ShowerEntry has brought the shower down.
        actualDishState = DishWashingGameState.NONE;
        soap?.gameObject.SetActive(false);
        if (rubbingTutorialShown) ShowHint(rubbingTutorial, ref rubbingTutorialShown, false);
        ShowShower();
        bubblesParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
    }

    /// <summary>
    /// soapingCounter is left alone, so a child who lets go halfway carries on from the same faded
    /// stains.
    /// </summary>
    private void DropSoap()
    {
        if (soap is not null) soap.position = soapInitialPosition;
        actualDishState = DishWashingGameState.TAKE_SOAP;
        bubblesParticleSystem?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        AudioManager.StopSounds();
        if (rubbingTutorialShown) ShowHint(rubbingTutorial, ref rubbingTutorialShown, false);
    }

    /// <summary>The sponge stays under the finger, in its own plane.</summary>
    private void FollowPointer()
    {
        if (soap is null || cam is null) return;
        var pointer = Input.mousePosition;
        // ScreenToWorldPoint takes a distance from the camera as its Z, so the sponge's present
        // distance keeps it at the same depth.
        var depth = MathF.Abs(cam.transform.position.Z - soap.position.Z);
        soap.position = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
    }

    /// <summary>A ray from the camera through the pointer against one layer: the nearest thing it meets there.</summary>
    private bool RayAgainst(int mask, out RaycastHit hit)
    {
        hit = default;
        if (cam is null) return false;
        var count = Physics.RaycastNonAlloc(cam.ScreenPointToRay(Input.mousePosition), RayHits, float.PositiveInfinity, mask);
        if (count == 0) return false;
        // The hits are not taken to be sorted by distance, so the nearest is searched for.
        var nearest = 0;
        for (var i = 1; i < count; i++)
            if (RayHits[i].distance < RayHits[nearest].distance) nearest = i;
        hit = RayHits[nearest];
        return true;
    }

    /// <summary>A foam piece at <paramref name="point"/>, scattered a little, growing in with a bounce; none when the pool is empty.</summary>
    public void PutFoam(Vector3 point)
    {
        if (foamPool.Count == 0) return;
        var piece = foamPool[0];
        foamPool.RemoveAt(0);
        // A piece from the pool may still be sliding off the last dish, and its old tweens would
        // fight the new placement.
        piece.KillTweens();
        var r = RandomSource.Range(-radiusToPutFoam, radiusToPutFoam);
        piece.position = point + new Vector3(r, r, 0f);
        piece.rotation = Rotation.Euler(0f, 0f, RandomSource.Range(0f, 360f));
        if (piece.GetComponent<SpriteRenderer>() is { } sprite) sprite.color = Color.white;
        piece.localScale = Vector3.Zero;
        piece.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
        piece.gameObject.SetActive(true);
        appliedFoam.Add(piece);
    }

    /// <summary>
    /// Flag and object change together; with no hint object the flag still changes, so the timers
    /// behave the same.
    /// </summary>
    private static void ShowHint(GameObject? hint, ref bool shown, bool show)
    {
        shown = show;
        hint?.SetActive(show);
    }
}
