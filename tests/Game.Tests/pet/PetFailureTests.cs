/*
 * Checks that the pet carries on when her data is missing or incomplete: no reaction lists,
 * catalogue entries that are missing, doubled or unnamed, and no model or catalogue at all. The
 * tests spoil one thing, run the host, then look for the error in the log and for the pet being
 * back in idle. The catalogue has to be altered before it is handed to PetRig, while the reaction
 * lists are dropped from a finished pet.
 */
using Lullabun.Game.Pet;
using Lullabun.Game.Tests.Support;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;
using State = Lullabun.Game.Pet.Player.PlayerState.State;

namespace Lullabun.Game.Tests.Pet;

public sealed class PetFailureTests
{
    [Fact]
    public void WithoutAReactionListSheSkipsFidgetsAndReactionsAndCarriesOn()
    {
        using var rig = new PetRig();
        rig.pet.DropReactionLists();

        // A fidget is due after at most about 8 s of rest, so one has been tried by now, while the
        // first call for attention, after 10 s, has not come yet.
        rig.host.Run(8.1);
        Assert.True(rig.Logged("Error: Action animations list null"));
        Assert.True(rig.AtRest);

        rig.TapHer();
        Assert.Equal(State.ACTIONS, rig.State);
        // With no reaction to play, she sits out the 3 s she waits for one to start; the limit
        // leaves half a second more.
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 3.5));
        Assert.True(rig.AtRest);
    }

    [Fact]
    public void CatalogueLookupsTakeTheFirstEntryAndAnIdWithoutOneIsNeverPlaying()
    {
        var catalogue = PetRig.Catalogue();
        catalogue.animations.RemoveAll(a => a.animationID == AnimationID.ACTION_JUMP);
        // Added at the end, behind the proper IDLE_BASIC entry. If the last entry won, she would
        // not count as playing IDLE_BASIC while at rest.
        catalogue.animations.Add(new() { animationID = AnimationID.IDLE_BASIC, animationName = "ACTION_CLAP" });
        using var rig = new PetRig(catalogue: catalogue);
        var state = rig.pet.GetPlayerState()!;

        Assert.True(state.IsPlaying(AnimationID.IDLE_BASIC));
        Assert.True(state.IsPlayingIdleAnimation());

        // Played straight on the animator, past the catalogue, so the state does run although its
        // id has no entry.
        rig.animator.Play("ACTION_JUMP", 0, 0f);
        rig.host.Step();
        Assert.Equal("ACTION_JUMP", rig.Playing);
        Assert.False(state.IsPlaying(AnimationID.ACTION_JUMP));
        Assert.False(state.IsPlaying(AnimationID.IDLE_BASIC));
    }

    [Fact]
    public void AnAnimationWithAnEmptyNameIsReportedAndNothingIsTriggered()
    {
        var catalogue = PetRig.Catalogue();
        // These are the animations a call for attention picks from. All of them lose their name,
        // so the test holds whichever one is picked.
        foreach (var entry in catalogue.animations)
            if (entry.animationID is AnimationID.ATENTION_CALL_TIRED or AnimationID.ATENTION_HELLO or AnimationID.ACTION_AFFIRMATION)
                entry.animationName = "";
        using var rig = new PetRig(catalogue: catalogue);

        rig.pet.ChangeState(State.ATTENTION);
        rig.host.Step();

        // The id in the middle of the message depends on the pick, so only its beginning and end
        // are compared.
        Assert.Contains(rig.host.Log.Lines, l => l.text.StartsWith("Error: Animation ", StringComparison.Ordinal) && l.text.EndsWith(" has no animation name", StringComparison.Ordinal));
        Assert.True(rig.AtRest);
        // With nothing to wait for, she is back in idle once her frame delay has passed.
        Assert.True(rig.host.RunUntil(() => rig.State == State.IDLE, 0.6));
    }

    [Fact]
    public void APetWithoutAModelOrCatalogueStandsStillWithoutFailing()
    {
        using var game = new GameHost();
        GameHost.Service<Lullabun.Game.Core.LogManager>();
        var pet = new GameObject("Lullabun").AddComponent<Player>();
        game.host.Step();

        Assert.Contains(game.Log.Lines, l => l.text == "Error: ScriptableAnimations is null");
        // A model without garments has nothing to dress, which is not a fault.
        Assert.DoesNotContain(game.Log.Lines, l => l.text.Contains("Wardrobe", StringComparison.Ordinal));
        Assert.Equal(State.IDLE, pet.GetState());
        Assert.False(pet.GetPlayerState()!.IsPlaying(AnimationID.IDLE_BASIC));
        // The host rethrows: a touch reaction and a walk out on a pet without a model run without failing.
        pet.ChangeState(State.ACTIONS);
        pet.ChangeState(State.GO_OUT);
        // No frame runs between the two state changes above, so the reaction is only entered and
        // left, while the walk out gets a full second of updates.
        game.host.Run(1);
    }
}
