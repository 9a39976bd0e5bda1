/*
 * Turns an eye look into an animator state and plays it on the eye layer. Awake fills the table of
 * state names from the scriptable record; the animation event overload reads the look from the
 * event and passes it to the overload that does the lookup and plays.
 */
using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

/// <summary>Switches Lullabun's eyes (layer 1 of her animator) when her clips ask for it.</summary>
public sealed class FaceController : Behaviour
{
    public const int EyeLayer = 1;

    /// <summary>The looks her eyes can take.</summary>
    public enum EyeAnimations
    {
        NORMAL = 0,
        BLINK = 1,
        HAPPY = 2,
        SAD = 3,
    }

    public ScriptablePlayerEyeAnimation? scriptableEyeAnimation;
    public Dictionary<EyeAnimations, string>? animationNames;
    public Animator? anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        if (scriptableEyeAnimation?.animations is not { } entries)
        {
            LogManager.Log("ScriptableEyeAnimation is null", LogManager.LogType.ERROR);
            // The table stays null here, so later requests log an error and change nothing.
            return;
        }
        animationNames = new Dictionary<EyeAnimations, string>();
        // When a look is listed twice, the first entry wins.
        foreach (var entry in entries) animationNames.TryAdd(entry.eyeAnimationID, entry.animationName);
    }

    public void SetEyeAnimations(EyeAnimations id)
    {
        if (animationNames == null)
        {
            LogManager.Log("animationNames dictionary is null", LogManager.LogType.ERROR);
            return;
        }
        if (!animationNames.TryGetValue(id, out var stateName)) return;
        if (string.IsNullOrEmpty(stateName))
        {
            LogManager.Log("Eye animation " + id + " has no animation name", LogManager.LogType.ERROR);
            return;
        }
        // A state already playing is not started over, so asking for BLINK during a blink lets it
        // run on.
        if (anim == null || anim.GetCurrentAnimatorStateInfo(EyeLayer).IsName(stateName)) return;
        anim.Play(stateName, EyeLayer);
    }

    /// <summary>The form her clips call: the eye look by name ("HAPPY") in the event's text, or by number in its integer.</summary>
    public void SetEyeAnimations(AnimationEvent e)
    {
        var text = e.stringParameter;
        // With no text the number decides: 2 gives HAPPY, and an event with neither set gives 0,
        // NORMAL. A number missing from the table is ignored without a log.
        if (text.Length == 0)
        {
            SetEyeAnimations((EyeAnimations)e.intParameter);
            return;
        }
        // TryParse is case-sensitive and also takes digits: "happy" fails, "2" gives HAPPY, and
        // "7" parses but is turned down by IsDefined.
        if (Enum.TryParse<EyeAnimations>(text, out var id) && Enum.IsDefined(id)) SetEyeAnimations(id);
        else LogManager.Log("Unknown eye animation " + text, LogManager.LogType.ERROR);
    }
}
