/*
 * Keeps one set of eye objects visible at a time and starts the blink on the animator's eye layer.
 * The look methods go through Show; only Idle and Blink also touch the animator.
 */
using Lullabun.Engine;

namespace Lullabun.Game.Pet;

/// <summary>Lullabun's eye sets (idle, happy, sad, confused) and her blinking, switched by her animation clips.</summary>
public sealed class EyesAnimations : Behaviour
{
    public const string BlinkState = "Eyes_Parpadeo";
    public const string StaticState = "Eyes_Static";
    private const int EyeLayer = 1;

    public List<GameObject> idleEyes = new();
    public List<GameObject> happyEyes = new();
    public List<GameObject> sadEyes = new();
    public List<GameObject> confusedEyes = new();
    public Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void Idle()
    {
        Show(idleEyes);
        // A blink already under way is left to finish; from any other eye state it starts at its
        // first frame.
        if (anim != null && !anim.GetCurrentAnimatorStateInfo(EyeLayer).IsName(BlinkState)) anim.Play(BlinkState, EyeLayer, 0f);
    }

    public void Blink()
    {
        // Blinks only from the static state, so a happy or sad eye state is not cut short.
        if (anim != null && anim.GetCurrentAnimatorStateInfo(EyeLayer).IsName(StaticState)) anim.Play(BlinkState, EyeLayer);
    }

    public void Happy() => Show(happyEyes);

    public void Sad() => Show(sadEyes);

    public void Confused() => Show(confusedEyes);

    /// <summary>Hides every eye set, then shows one.</summary>
    private void Show(List<GameObject>? eyes)
    {
        // Hiding comes first, so an object listed in two sets still ends up visible when either is
        // asked for.
        SetAll(idleEyes, false);
        SetAll(happyEyes, false);
        SetAll(sadEyes, false);
        SetAll(confusedEyes, false);
        SetAll(eyes, true);
    }

    private static void SetAll(List<GameObject>? eyes, bool shown)
    {
        if (eyes == null) return;
        foreach (var eye in eyes)
            if (eye != null) eye.SetActive(shown);
    }
}
