/*
 * Checks the pet's eyes: which eye objects EyesAnimations switches on, which state the animator's
 * eye layer plays, and how FaceController turns a look into an animation name. Rig builds a pet
 * whose model carries both components and leaves them in the fields for the test to drive. The
 * tests call a handler, step the host so the animator can act on it, then read the result through
 * Shown and EyeLayer. The last test reaches the same handlers through events on an animation clip.
 */
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using EyeAnimations = Lullabun.Game.Pet.FaceController.EyeAnimations;

namespace Lullabun.Game.Tests.Pet;

public sealed class PetFaceTests
{
    /// <summary>
    /// Null until Rig has run, since the model callback fills both components in; a test has to
    /// build its rig before it touches them.
    /// </summary>
    private EyesAnimations eyes = null!;
    private FaceController face = null!;
    /// <summary>
    /// Holds the very lists the component uses, under the name of the look, so Shown sees what the
    /// handlers switch on and off.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> sets = new();

    private PetRig Rig(ScriptablePlayerEyeAnimation? record) => new(decorateModel: model =>
    {
        eyes = model.AddComponent<EyesAnimations>();
        foreach (var (setName, list) in new[] { ("idle", eyes.idleEyes), ("happy", eyes.happyEyes), ("sad", eyes.sadEyes), ("confused", eyes.confusedEyes) })
        {
            for (var i = 0; i < 2; i++)
            {
                var eye = new GameObject(setName + " eye " + i);
                eye.transform.SetParent(model.transform, false);
                list.Add(eye);
            }
            sets[setName] = list;
        }
        face = model.AddComponent<FaceController>();
        // Has to be set while the model is being built: by the time the rig is ready the face has
        // already looked for its record and reported a missing one.
        face.scriptableEyeAnimation = record;
        model.AddComponent<AnimationsSounds>();
    });

    /// <summary>
    /// Covers the cases of a lookup: HAPPY has two entries, of which the first must win, SAD has an
    /// empty name, and BLINK has no entry at all.
    /// </summary>
    private static ScriptablePlayerEyeAnimation Record() => new()
    {
        animations =
        {
            new() { eyeAnimationID = EyeAnimations.NORMAL, animationName = EyesAnimations.StaticState },
            new() { eyeAnimationID = EyeAnimations.HAPPY, animationName = "Eyes_Happy" },
            new() { eyeAnimationID = EyeAnimations.HAPPY, animationName = EyesAnimations.BlinkState },
            new() { eyeAnimationID = EyeAnimations.SAD, animationName = "" },
        },
    };

    /// <summary>
    /// Names a look only when all its eyes are on. A half-shown look is left out, which is why the
    /// handler test also checks the other eyes one by one.
    /// </summary>
    private string Shown() => string.Join(",", sets.Where(s => s.Value.All(e => e.activeSelf)).Select(s => s.Key));

    /// <summary>
    /// Layer 1 of the animator carries the eyes; layer 0 plays the body.
    /// </summary>
    private string EyeLayer(PetRig rig) => rig.animator.GetCurrentAnimatorStateInfo(1).name;

    [Theory]
    [InlineData("Idle", "idle")]
    [InlineData("Happy", "happy")]
    [InlineData("Sad", "sad")]
    [InlineData("Confused", "confused")]
    public void EachEyeHandlerShowsOnlyItsOwnEyes(string handler, string shown)
    {
        using var rig = Rig(Record());
        typeof(EyesAnimations).GetMethod(handler)!.Invoke(eyes, null);

        Assert.Equal(shown, Shown());
        Assert.All(sets.Where(s => s.Key != shown).SelectMany(s => s.Value), e => Assert.False(e.activeSelf));
    }

    [Fact]
    public void IdleStartsABlinkUnlessOneIsUnderWayAndBlinkOnlyStartsFromStaticEyes()
    {
        using var rig = Rig(Record());
        Assert.Equal(EyesAnimations.StaticState, EyeLayer(rig));

        eyes.Blink();
        rig.host.Step();
        Assert.Equal(EyesAnimations.BlinkState, EyeLayer(rig));

        // A blink half way through goes on rather than starting over.
        rig.host.Step(6);
        // Taken in mid-blink: had Idle started the blink over, the time read a frame later would
        // be smaller than this.
        var halfWay = rig.animator.GetCurrentAnimatorStateInfo(1).normalizedTime;
        eyes.Idle();
        rig.host.Step();
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(1).normalizedTime > halfWay);

        face.SetEyeAnimations(EyeAnimations.HAPPY);
        rig.host.Step();
        // The eyes are in the happy state, not the static one, so this blink must be ignored.
        // Idle, a few lines down, does break out of the happy state into a blink.
        eyes.Blink();
        rig.host.Step();
        Assert.Equal("Eyes_Happy", EyeLayer(rig));

        eyes.Idle();
        rig.host.Step();
        Assert.Equal(EyesAnimations.BlinkState, EyeLayer(rig));
        Assert.Equal("idle", Shown());
    }

    [Fact]
    public void FaceControllerPlaysTheFirstNamedEntryOnceAndSkipsMissingOrEmptyNames()
    {
        using var rig = Rig(Record());

        face.SetEyeAnimations(EyeAnimations.HAPPY);
        rig.host.Step(10);
        var playing = rig.animator.GetCurrentAnimatorStateInfo(1);
        Assert.Equal("Eyes_Happy", playing.name);

        // Asking again for the look already shown does not start it over.
        face.SetEyeAnimations(EyeAnimations.HAPPY);
        rig.host.Step();
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(1).normalizedTime > playing.normalizedTime);

        // BLINK has no entry and SAD only an empty name, so neither may disturb the happy eyes;
        // the error is expected for SAD.
        face.SetEyeAnimations(EyeAnimations.BLINK);
        face.SetEyeAnimations(EyeAnimations.SAD);
        rig.host.Step();
        Assert.Equal("Eyes_Happy", EyeLayer(rig));
        Assert.True(rig.Logged("Error: Eye animation SAD has no animation name"));
    }

    [Fact]
    public void WithoutItsEyeRecordTheFaceReportsAndPlaysNothing()
    {
        using var rig = Rig(null);
        // Reported as soon as the pet is built; asking for a look afterwards gives a second,
        // different error.
        Assert.True(rig.Logged("Error: ScriptableEyeAnimation is null"));

        face.SetEyeAnimations(EyeAnimations.HAPPY);
        rig.host.Step();

        Assert.True(rig.Logged("Error: animationNames dictionary is null"));
        Assert.Equal(EyesAnimations.StaticState, EyeLayer(rig));
    }

    [Fact]
    public void HerClipsReachTheEyeFaceAndSoundHandlersByName()
    {
        using var rig = Rig(Record());
        var clip = rig.animator.runtimeAnimatorController!.layers[0].FindState("ACTION_HAPPY")!.motion!;
        // Clip events find their handler by its name as text, and the look is passed as the text
        // HAPPY too, so a renamed method or enum value would break them without a build error.
        clip.Event(0.1f, "Happy");
        clip.Event(0.1f, "SetEyeAnimations", "HAPPY");
        clip.Event(0.1f, "PlayActionHappy");

        rig.animator.SetTrigger("ACTION_HAPPY");
        rig.host.Run(0.3);

        Assert.Equal("happy", Shown());
        Assert.Equal("Eyes_Happy", EyeLayer(rig));
        // No audio service here: the sound handler was reached and said so.
        Assert.True(rig.Logged("Warning: AudioManager is not initialized"));
        Assert.DoesNotContain(rig.host.Log.Lines, l => l.text.Contains("has no receiver", StringComparison.Ordinal));
    }
}
