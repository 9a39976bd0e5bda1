using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Model;

/// <summary>On the preview stage: every <see cref="Slot"/> seconds triggers the next animation of the catalogue (the
/// right arrow skips ahead) and names it on the label, so animation k starts at k × Slot seconds; one she stays in is
/// ended by playing the idle when its slot is over. After the last she falls asleep for a slot and wakes in the next.</summary>
internal sealed class LullabunPreviewCycler : Behaviour
{
    public const float Slot = 4.5f;
    private static readonly AnimationID[] Order = Enum.GetValues<AnimationID>();

    private Animator? animator;
    private int next = 1;
    private float slotEnds = Slot;

    public Text? label { get; set; }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        if (label is not null) label.text = LullabunCatalogue.IdleState;
    }

    protected override void Update()
    {
        if (animator is null) return;
        if (!Input.GetKeyDown(KeyCode.RightArrow) && Time.time < slotEnds) return;
        slotEnds = Time.time + Slot;
        if (animator.GetBool(LullabunCatalogue.SleepBool))
        {
            // Her waking gets a slot of its own.
            animator.SetBool(LullabunCatalogue.SleepBool, false);
            Name(LullabunCatalogue.Names[AnimationID.ACTION_AWAKE]);
            return;
        }
        if (next == Order.Length)
        {
            animator.SetBool(LullabunCatalogue.SleepBool, true);
            Name(LullabunCatalogue.SleepState);
            next = 1;
            return;
        }
        if (!animator.GetCurrentAnimatorStateInfo(0).IsName(LullabunCatalogue.IdleState)) animator.Play(LullabunCatalogue.IdleState, 0, 0f);
        var name = LullabunCatalogue.Names[Order[next]];
        next++;
        animator.SetTrigger(name);
        Name(name);
    }

    private void Name(string name)
    {
        if (label is not null) label.text = name;
    }
}
