namespace Lullabun.Engine;

/// <summary>What the player hears as a whole: the master volume and a pause for every source.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => Mixer.masterVolume;
        set => Mixer.masterVolume = Math.Clamp(value, 0f, 1f);
    }

    private static AudioMixer Mixer => EngineRuntime.Current.GetSystem<AudioSystem>().mixer;
}
