/*
 * Checks that the sound handlers of AnimationsSounds play the clip that belongs to them, on the
 * pet's own voice channel. The table pairs a handler's name with a sound id; the test calls the
 * handler by reflection and looks for that id's clip among the one-shots playing on the channel.
 * The clips come from the same sound record the game loads, so the comparison is against real
 * assets.
 */
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Audio;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Pet;

public sealed class AnimationsSoundsTests
{
    // Her clips call these by name, so a handler that is misnamed or plays a neighbour's sound goes unnoticed in play.
    private static readonly (string handler, SoundID sound)[] Table =
    [
        ("PlayIdleBasic", SoundID.IDLE_BASIC), ("PlayIdleBored", SoundID.IDLE_BORED), ("PlayIdleWobble", SoundID.IDLE_WOBBLE),
        ("PlayAttentionCallTired", SoundID.ATTENTION_CALL_TIRED), ("PlayAttentionHello", SoundID.ATTENTION_HELLO),
        ("PlayAttentionStretch", SoundID.ATTENTION_STRETCH), ("PlayActionAffirmation", SoundID.ACTION_AFFIRMATION),
        ("PlayActionCallHungry", SoundID.ACTION_CALL_HUNGRY), ("PlayActionBlush", SoundID.ACTION_BLUSH),
        ("PlayActionClap", SoundID.ACTION_CLAP), ("PlayActionDance1", SoundID.ACTION_DANCE_1), ("PlayActionDance2", SoundID.ACTION_DANCE_2),
        ("PlayActionDaydreamOut", SoundID.ACTION_DAYDREAM_OUT), ("PlayActionDress", SoundID.ACTION_DRESS),
        ("PlayActionGoToBox", SoundID.ACTION_GO_TO_BOX), ("PlayActionHappy", SoundID.ACTION_HAPPY), ("PlayActionHello", SoundID.ACTION_HELLO),
        ("PlayActionHello2", SoundID.ACTION_HELLO_2), ("PlayActionJump", SoundID.ACTION_JUMP),
        ("PlayActionLookSideIn", SoundID.ACTION_LOOK_SIDE_IN), ("PlayActionLookSideOut", SoundID.ACTION_LOOK_SIDE_OUT),
        ("PlayActionNegation", SoundID.ACTION_NEGATION), ("PlayActionNegation2", SoundID.ACTION_NEGATION_2),
        ("PlayActionOpenBox", SoundID.ACTION_OPEN_BOX), ("PlayActionSad", SoundID.ACTION_SAD), ("PlayActionSniff", SoundID.ACTION_SNIFF),
        ("PlayActionTired", SoundID.ACTION_TIRED), ("PlayActionWalk", SoundID.ACTION_WALK), ("PlayActionWalk2", SoundID.ACTION_WALK_2),
        ("PlayActionWalkTransform", SoundID.ACTION_WALK_TRANSFORM), ("PlayActionConfused", SoundID.ACTION_CONFUSED),
        ("PlayActionAwake", SoundID.ACTION_AWAKE), ("PlayActionBedIn", SoundID.ACTION_BED_IN), ("PlayTalkingHear", SoundID.TALKING_HEAR),
        ("PlayTalkingSpeak", SoundID.TALKING_SPEAK), ("PlayGoOutScene", SoundID.OTHER_GO_OUT_SCENE),
        ("PlayGoIntoScene", SoundID.OTHER_GO_INTO_SCENE), ("PlayAffirmation2", SoundID.ACTION_AFFIRMATION_2),
        ("PlayAffirmation3", SoundID.ACTION_AFFIRMATION_3), ("PlayEating", SoundID.OTHERS_EATING),
    ];

    /// <summary>
    /// Works in two directions: the loop proves that a handler in the table exists and plays the
    /// right clip, and the count at the end proves that no handler is left out of the table.
    /// </summary>
    [Fact]
    public void EveryHandlerPlaysItsOwnSoundOnHerVoice()
    {
        using var rig = new AudioRig();
        rig.Audio.LoadSounds("Entrance");
        var record = Resources.Load<ScriptableSounds>(SceneSounds.LullabunRecord)!;
        // Empty slots in the record are skipped. An id that occurs twice makes ToDictionary throw,
        // so the test also fails on a duplicated sound.
        var clips = record.sounds!.Where(s => s != null).ToDictionary(s => s!.id, s => s!.LoadClip());
        var sounds = new GameObject("Model").AddComponent<AnimationsSounds>();
        var voice = rig.Channel("LB Sounds");

        foreach (var (handler, sound) in Table)
        {
            // Silences the row before, so that a clip found playing below was started by this
            // handler and is not left over.
            voice.Stop();
            // Looks for a public overload without parameters. A misspelt or missing name gives
            // null, which the next line reports by name instead of failing on the call.
            var method = typeof(AnimationsSounds).GetMethod(handler, Type.EmptyTypes);
            Assert.True(method != null, handler + " is missing");
            method!.Invoke(sounds, null);
            Assert.True(voice.IsPlayingOneShot(clips[sound]), handler + " did not play " + sound);
        }
        // Counts only the public methods declared on the class itself, not those inherited from
        // its base. A new public method therefore needs a row in the table, or this fails.
        Assert.Equal(Table.Length, typeof(AnimationsSounds).GetMethods().Count(m => m.DeclaringType == typeof(AnimationsSounds)));
    }
}
