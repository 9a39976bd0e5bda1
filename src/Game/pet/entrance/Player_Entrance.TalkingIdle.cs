/*
 * Runs her rest in the hall, mostly from Tick, which works only while the basic idle clip plays.
 * It advances the fidget and inactivity clocks, then looks in order for the end of an inactivity
 * period, a heard voice and a touch. A voice moves the pet's shared micState to RECORDING and
 * hands over to HEARING. After talking, the pet enters this state and calls its Restart, which
 * opens the microphone again.
 */
using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Rewards;
using Lullabun.Game.Rooms.Common;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>Her idle in the hall: fidgets and calls as everywhere, and she listens; a voice sends her to hearing.</summary>
    public sealed class TalkingIdle : PlayerState
    {
        public float minTimeToPlayOtherIdleAction = 4f;
        public float maxTimeToPlayOtherIdleAction = 8f;
        public float timeToPlayOtherIdleAction;
        public float counterToPlayOtherIdleAction;
        public readonly InactivityClock inactivity;

        private readonly Player_Entrance pet;

        public TalkingIdle(Player_Entrance owner) : base(owner, State.IDLE)
        {
            pet = owner;
            // Added last, so it sits at index Count - 1, where PlayFidget can leave it out.
            animationList?.Add(AnimationID.ACTION_SNIFF_FLOWERS);
            inactivity = new InactivityClock();
            timeToPlayOtherIdleAction = RandomSource.Range(minTimeToPlayOtherIdleAction, maxTimeToPlayOtherIdleAction);
        }

        public override void Tick()
        {
            // Both clocks stand still during any other clip, so the waits count resting time only.
            if (!IsPlaying(AnimationID.IDLE_BASIC)) return;
            var dt = Time.deltaTime;
            counterToPlayOtherIdleAction += dt;
            var periodOver = inactivity.Advance(dt);
            if (counterToPlayOtherIdleAction > timeToPlayOtherIdleAction) PlayFidget();
            if (periodOver)
            {
                ChangeState(inactivity.EndPeriod());
                return;
            }
            // CheckIfICanRecord stands last, so it runs only when she is listening with permission
            // and no panel is open.
            if (pet.micState == MicrophoneState.LISTENING && !Shop.IsOpen() && !RoomPanels.IsOptionsOpen() && !RoomPanels.IsGamesOpen() &&
                pet.hasMicrophonePermission && pet.CheckIfICanRecord())
            {
                PlayFromStart(AnimationID.TALKING_HEAR);
                pet.startRecording = Time.time;
                pet.micState = MicrophoneState.RECORDING;
                ChangeState(State.HEARING);
                return;
            }
            if (PetTouch.ScreenTouched())
            {
                inactivity.Touched();
                if (PetTouch.PlayerTouched()) ChangeState(State.ACTIONS);
            }
        }

        public override void OnEnterState() => inactivity.Restart();

        public override void OnChangeState(State newState) => counterToPlayOtherIdleAction = 0f;

        public override void Restart()
        {
            if (pet.hasMicrophonePermission)
            {
                if (pet.audioSource != null && pet.audioSource.isPlaying) pet.audioSource.Stop();
                pet.StopMicrophone();
                pet.StartListening();
            }
            ChangeState(State.IDLE);
        }

        /// <summary>A fidget from the first fifteen of her reactions: sniffing the flowers is for touches only.</summary>
        private void PlayFidget()
        {
            // Reset before the list is checked, so a missing list logs one error per wait of 4 to
            // 8 seconds instead of one per frame.
            counterToPlayOtherIdleAction = 0f;
            timeToPlayOtherIdleAction = RandomSource.Range(minTimeToPlayOtherIdleAction, maxTimeToPlayOtherIdleAction);
            if (animationList is not { Count: > 1 })
            {
                Lullabun.Game.Core.LogManager.Log("Action animations list null", Lullabun.Game.Core.LogManager.LogType.ERROR);
                return;
            }
            // The upper bound is left out: with 16 entries this is Range(0, 15), which picks 0 to
            // 14 and never 15, the flowers.
            SetTrigger(animationList[RandomSource.Range(0, animationList.Count - 1)]);
        }
    }
}
