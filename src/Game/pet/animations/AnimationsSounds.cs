/*
 * Offers the animation clips one parameterless method per sound, each passing a fixed SoundID to
 * AudioManager.PlayLullabunSound. It keeps no state and the methods don't call each other, so they
 * can run in any order and as often as clips ask. The callers are clips rather than C# code, so
 * check the clips before renaming or removing a method, even one without a reference in code.
 */
using Lullabun.Engine;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet;

/// <summary>The sounds Lullabun's animation clips call at their marked frames, one handler per sound.</summary>
public sealed class AnimationsSounds : Behaviour
{
    public void PlayIdleBasic() => AudioManager.PlayLullabunSound(SoundID.IDLE_BASIC);

    public void PlayIdleBored() => AudioManager.PlayLullabunSound(SoundID.IDLE_BORED);

    public void PlayIdleWobble() => AudioManager.PlayLullabunSound(SoundID.IDLE_WOBBLE);

    /// <summary>
    /// SoundID spells ATTENTION with two Ts where AnimationID has ATENTION, so the two enums can't
    /// be matched by name for this group.
    /// </summary>
    public void PlayAttentionCallTired() => AudioManager.PlayLullabunSound(SoundID.ATTENTION_CALL_TIRED);

    public void PlayAttentionHello() => AudioManager.PlayLullabunSound(SoundID.ATTENTION_HELLO);

    public void PlayAttentionStretch() => AudioManager.PlayLullabunSound(SoundID.ATTENTION_STRETCH);

    public void PlayActionAffirmation() => AudioManager.PlayLullabunSound(SoundID.ACTION_AFFIRMATION);

    public void PlayActionCallHungry() => AudioManager.PlayLullabunSound(SoundID.ACTION_CALL_HUNGRY);

    public void PlayActionBlush() => AudioManager.PlayLullabunSound(SoundID.ACTION_BLUSH);

    public void PlayActionClap() => AudioManager.PlayLullabunSound(SoundID.ACTION_CLAP);

    public void PlayActionDance1() => AudioManager.PlayLullabunSound(SoundID.ACTION_DANCE_1);

    public void PlayActionDance2() => AudioManager.PlayLullabunSound(SoundID.ACTION_DANCE_2);

    /// <summary>
    /// Only the way out of the daydream has a handler; the ATENTION_DAYDREAM animation has none
    /// here.
    /// </summary>
    public void PlayActionDaydreamOut() => AudioManager.PlayLullabunSound(SoundID.ACTION_DAYDREAM_OUT);

    public void PlayActionDress() => AudioManager.PlayLullabunSound(SoundID.ACTION_DRESS);

    public void PlayActionGoToBox() => AudioManager.PlayLullabunSound(SoundID.ACTION_GO_TO_BOX);

    public void PlayActionHappy() => AudioManager.PlayLullabunSound(SoundID.ACTION_HAPPY);

    public void PlayActionHello() => AudioManager.PlayLullabunSound(SoundID.ACTION_HELLO);

    public void PlayActionHello2() => AudioManager.PlayLullabunSound(SoundID.ACTION_HELLO_2);

    public void PlayActionJump() => AudioManager.PlayLullabunSound(SoundID.ACTION_JUMP);

    public void PlayActionLookSideIn() => AudioManager.PlayLullabunSound(SoundID.ACTION_LOOK_SIDE_IN);

    public void PlayActionLookSideOut() => AudioManager.PlayLullabunSound(SoundID.ACTION_LOOK_SIDE_OUT);

    public void PlayActionNegation() => AudioManager.PlayLullabunSound(SoundID.ACTION_NEGATION);

    public void PlayActionNegation2() => AudioManager.PlayLullabunSound(SoundID.ACTION_NEGATION_2);

    public void PlayActionOpenBox() => AudioManager.PlayLullabunSound(SoundID.ACTION_OPEN_BOX);

    public void PlayActionSad() => AudioManager.PlayLullabunSound(SoundID.ACTION_SAD);

    /// <summary>
    /// Belongs to the plain sniff. ACTION_SNIFF_FLOWERS is a separate animation id with no handler
    /// of its own.
    /// </summary>
    public void PlayActionSniff() => AudioManager.PlayLullabunSound(SoundID.ACTION_SNIFF);

    public void PlayActionTired() => AudioManager.PlayLullabunSound(SoundID.ACTION_TIRED);

    public void PlayActionWalk() => AudioManager.PlayLullabunSound(SoundID.ACTION_WALK);

    /// <summary>
    /// A second walking sound without an animation id of its own: AnimationID has no ACTION_WALK_2.
    /// </summary>
    public void PlayActionWalk2() => AudioManager.PlayLullabunSound(SoundID.ACTION_WALK_2);

    public void PlayActionWalkTransform() => AudioManager.PlayLullabunSound(SoundID.ACTION_WALK_TRANSFORM);

    public void PlayActionConfused() => AudioManager.PlayLullabunSound(SoundID.ACTION_CONFUSED);

    public void PlayActionAwake() => AudioManager.PlayLullabunSound(SoundID.ACTION_AWAKE);

    public void PlayActionBedIn() => AudioManager.PlayLullabunSound(SoundID.ACTION_BED_IN);

    public void PlayTalkingHear() => AudioManager.PlayLullabunSound(SoundID.TALKING_HEAR);

    public void PlayTalkingSpeak() => AudioManager.PlayLullabunSound(SoundID.TALKING_SPEAK);

    /// <summary>
    /// This sound and the next use the prefix OTHER, while eating uses OTHERS; a lookup by name has
    /// to respect both.
    /// </summary>
    public void PlayGoOutScene() => AudioManager.PlayLullabunSound(SoundID.OTHER_GO_OUT_SCENE);

    public void PlayGoIntoScene() => AudioManager.PlayLullabunSound(SoundID.OTHER_GO_INTO_SCENE);

    /// <summary>
    /// The method name leaves out Action, here and in the next one, though both sounds belong to
    /// the ACTION group.
    /// </summary>
    public void PlayAffirmation2() => AudioManager.PlayLullabunSound(SoundID.ACTION_AFFIRMATION_2);

    public void PlayAffirmation3() => AudioManager.PlayLullabunSound(SoundID.ACTION_AFFIRMATION_3);

    public void PlayEating() => AudioManager.PlayLullabunSound(SoundID.OTHERS_EATING);
}
