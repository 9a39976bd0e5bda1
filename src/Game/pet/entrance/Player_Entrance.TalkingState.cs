/*
 * Plays the recording back while she talks, then returns her to idle. OnEnterState starts sound
 * and animation together through the pet's PlayAudio, and Tick follows the animator in two steps:
 * first it waits for the speaking clip to show, then for an idle clip. Either way out goes through
 * the private ChangeAndRestart, which ends in the idle state's Restart, where listening begins
 * again.
 */
using Lullabun.Engine;
using Lullabun.Game.Rewards;
using Lullabun.Game.Services.Audio;
using AnimationID = Lullabun.Game.Pet.ScriptableAnimations.AnimationInfo.AnimationID;

namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>Repeating what the child said: her voice plays while she talks; once she is back at rest she listens again.
    /// With the sound off (or a full-screen panel up) she talks without a sound.</summary>
    public sealed class TalkingState : PlayerState
    {
        public float timeToChangeToIdle = 2f;
        public bool speakingSeen;
        public float counter;

        private readonly Player_Entrance pet;

        public TalkingState(Player_Entrance owner) : base(owner, State.TALKING) => pet = owner;

        public override void OnEnterState()
        {
            speakingSeen = false;
            counter = 0f;
            // Muting leaves the playback itself alone, so PlayAudio below is still called. The
            // choice is made once per entry.
            if (pet.audioSource != null)
                pet.audioSource.mute = !AudioManager.SoundEnabled || FinalRewardCoinsScreen.isShowing || LevelUpScreen.isShowing || Shop.IsOpen();
            animations.TryGetValue(AnimationID.TALKING_SPEAK, out var speak);
            animations.TryGetValue(AnimationID.IDLE_BASIC, out var idle);
            pet.PlayAudio(speak ?? "", idle ?? "");
            pet.FadeListenLayer(1f, 0f, 0.2f);
        }

        public override void Tick()
        {
            // Until the speaking clip has been seen, an idle clip may just be the one she came
            // from, so it must not end the talk yet.
            if (!speakingSeen)
            {
                if (IsPlaying(AnimationID.TALKING_SPEAK))
                {
                    speakingSeen = true;
                    return;
                }
                counter += Time.deltaTime;
                // If the speaking clip never shows, she gives up after 2 seconds; once it has been
                // seen, no time limit applies.
                if (counter >= timeToChangeToIdle) ChangeAndRestart();
                return;
            }
            if (IsPlayingIdleAnimation()) ChangeAndRestart();
        }

        private void ChangeAndRestart()
        {
            OnChangeState(State.IDLE);
            // The pet switches state first and restarts second, so the Restart that runs is the
            // idle state's, not the one below.
            pet.ChangeAndRestart(State.IDLE);
        }

        public override void OnChangeState(State newState)
        {
            pet.StopPlayback();
            pet.StopMicrophone();
        }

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
    }
}
