/*
 * Decides, while the pet listens, whether what the microphone hears is worth repeating. Tick looks
 * at the microphone only on some ticks: voice clears the silence counter, and silence builds it up
 * until EndOfUtterance judges the length. The timers, limits and microphone state live in the
 * owning Player_Entrance, so this state depends on the recording start set there. It leaves for
 * TALKING with something to repeat, otherwise for IDLE.
 */
using Lullabun.Engine;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>Listening to the child: a noise too short goes back to idle; a voice that has gone on a little gets her
    /// listening pose; a short silence after it, or half a minute of talk, sends her to repeat it.</summary>
    public sealed class HearingState : PlayerState
    {
        /// <summary>
        /// Lets the pose start once per utterance; without it each later check would restart the
        /// animation and its fade.
        /// </summary>
        public bool listeningPoseShown;

        private readonly Player_Entrance pet;

        public HearingState(Player_Entrance owner) : base(owner, State.HEARING) => pet = owner;

        public override void OnEnterState() => listeningPoseShown = false;

        public override void Tick()
        {
            if (!pet.microphoneHasBeenInitialized || !pet.onFocus) return;
            // With a setting of 5 the check runs on every fifth tick. The lower bound of 1 below
            // makes a zero or negative setting check on each tick.
            if (--pet.framesToCheckAudioLevelCounter > 0) return;
            pet.framesToCheckAudioLevelCounter = Math.Max(1, pet.framesToCheckAudioLevel);
            switch (pet.micState)
            {
                case MicrophoneState.LISTENING:
                    ChangeState(State.IDLE);
                    pet.FadeListenPoseOut();
                    break;
                // The guarded case has to stand before the plain RECORDING case, which thereby
                // means silence.
                case MicrophoneState.RECORDING when pet.CheckIfICanRecord():
                    pet.withOutAudioCounter = 0f;
                    var lasted = Time.time - pet.startRecording;
                    if (lasted >= pet.maxRecordTime)
                    {
                        ChangeState(State.TALKING);
                        return;
                    }
                    if (lasted > pet.minRecordTime && !listeningPoseShown) ShowListeningPose();
                    break;
                case MicrophoneState.RECORDING:
                    pet.withOutAudioCounter += Time.deltaTime;
                    if (pet.withOutAudioCounter <= pet.reloadTime) break;
                    EndOfUtterance(Time.time - pet.startRecording);
                    break;
            }
        }

        private void ShowListeningPose()
        {
            listeningPoseShown = true;
            if (TryName(AnimationID.TALKING_HEAR, out var pose)) pet.Animator?.Play(pose, ListenLayer, 0f);
            pet.FadeListenLayer(0f, 1f, 0.5f);
        }

        /// <summary>
        /// The length runs from the recording's start to now, so it includes the closing silence. A
        /// length equal to minRecordTime is repeated.
        /// </summary>
        private void EndOfUtterance(float lasted)
        {
            pet.withOutAudioCounter = 0f;
            listeningPoseShown = false;
            if (lasted > pet.maxRecordTime)
            {
                ChangeState(State.TALKING);
            }
            else if (lasted < pet.minRecordTime)
            {
                // A clap or a bump: nothing to repeat. She listens afresh and the next check sends her back to idle.
                PlayFromStart(AnimationID.IDLE_BASIC);
                // Puts micState back to LISTENING, which is what makes the next check choose idle.
                pet.StartListening();
                pet.FadeListenPoseOut();
            }
            else
            {
                ChangeState(State.TALKING);
            }
        }

        private bool TryName(AnimationID id, out string name) => animations.TryGetValue(id, out name!) && name.Length > 0;

        public override void Restart()
        {
            if (pet.hasMicrophonePermission)
            {
                pet.StopPlayback();
                // Must come before StartListening, or it would end the new recording. Without
                // permission only the change to idle remains.
                pet.StopMicrophone();
                pet.StartListening();
                pet.FadeListenPoseOut();
            }
            ChangeState(State.IDLE);
        }
    }
}
