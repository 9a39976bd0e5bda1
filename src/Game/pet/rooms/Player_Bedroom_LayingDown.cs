using System.Diagnostics.CodeAnalysis;
using Lullabun.Engine;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Services.Audio;

namespace Lullabun.Game.Pet.Rooms;

/// <summary>
/// Lullabun lying in the bedroom's bed, in her saved outfit. Falling asleep she snores softly every 2 s; once she is
/// asleep the lullaby plays. Waking silences the room and she says she is awake. Her sleep refills her sleep need.
/// </summary>
[SuppressMessage("Naming", "CA1707", Justification = "The room pets are named Player_ + room.")]
public sealed class Player_Bedroom_LayingDown : BedroomSleepingLullabun
{
    public const float SnoreSeconds = 2f;

    public List<MeshRenderer> meshRenderer_ribbon = new();
    public List<MeshRenderer> meshRenderer_supParts = new();
    public List<MeshRenderer> meshRenderer_infParts = new();
    public ScriptableDressing? ribbonInfo, supPartInfo, infPartInfo;

    /// <summary>Seconds towards the next snore.</summary>
    public float counter;

    protected override float AsleepAt => 0.98f;

    protected override void Start()
    {
        FindAnimator();
        Player.WearSavedOutfit(meshRenderer_ribbon, meshRenderer_supParts, meshRenderer_infParts, ribbonInfo, supPartInfo, infPartInfo);
    }

    protected override void OnFallenAsleep()
    {
        if (AudioManager.GetInstance() is not { } audio || !audio.IsPlayingMusic(MusicID.SLEEPING)) AudioManager.PlayMusic(MusicID.SLEEPING);
    }

    protected override void WhileInSleepState()
    {
        counter += Time.deltaTime;
        if (counter < SnoreSeconds) return;
        counter = 0f;
        AudioManager.PlaySound(SoundID.SLEEPING_SOUND, false);
    }

    public override void Wakeup()
    {
        AudioManager.StopSounds();
        AudioManager.StopMusic();
        AudioManager.PlaySound(SoundID.AWAKE, false);
        base.Wakeup();
    }
}
