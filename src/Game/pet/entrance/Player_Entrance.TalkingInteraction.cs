namespace Lullabun.Game.Pet.Entrance;

public sealed partial class Player_Entrance
{
    /// <summary>Holds her while she is at the mystery box: the microphone is off; when the visit is over she listens again.</summary>
    public sealed class TalkingInteraction : PlayerState
    {
        private readonly Player_Entrance pet;

        public TalkingInteraction(Player_Entrance owner) : base(owner, State.INTERACTION) => pet = owner;

        public override void OnEnterState()
        {
            if (!pet.hasMicrophonePermission) return;
            pet.FadeListenPoseOut();
            pet.StopPlayback();
            pet.StopMicrophone();
        }

        public override void Tick()
        {
            if (!pet.isInMisteryBox) pet.ChangeAndRestart(State.IDLE);
        }
    }
}
