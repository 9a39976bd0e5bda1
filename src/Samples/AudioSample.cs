/*
 * Runs an endless audio demo from a single object. Build creates the director, whose Start
 * prepares three sources, starts the music, loads the effect clips and only then starts the Run
 * coroutine. Run plays the effects in turn, waits for ListenAndReplay to finish, rests a second
 * and begins again. The music source is shared: it plays throughout, and ListenAndReplay lowers
 * its volume during a replay and restores it afterwards.
 */
using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>Plays a synthesised music loop and effects, then listens to the microphone and replays it in the pet's voice.</summary>
internal static class AudioSample
{
    public const string Name = "Sample.Audio";
    /// <summary>
    /// Together with the frequency this caps a recording at 3 x 16000 = 48000 samples.
    /// </summary>
    public const int ListenSeconds = 3;
    public const int ListenFrequency = 16000;

    /// <summary>
    /// Names under sounds/effects/, played in this order.
    /// </summary>
    public static readonly string[] Effects = ["pop", "chime", "sparkle", "boing", "whoosh"];

    public static void Build()
    {
        new GameObject("Audio sample").AddComponent<AudioSampleDirector>();
    }

    /// <summary>Runs the sample: effects one after another over the music, then a listen-and-replay, round and round.</summary>
    private sealed class AudioSampleDirector : Behaviour
    {
        /// <summary>
        /// Start assigns all three sources before it starts Run, which is what the coroutines'
        /// null-forgiving uses rely on.
        /// </summary>
        private AudioSource? music;
        private AudioSource? effects;
        private AudioSource? voice;
        private readonly List<AudioClip> effectClips = new();

        protected override void Start()
        {
            music = AddSource("Music");
            effects = AddSource("Effects");
            voice = AddSource("Voice");
            // Only this source gets the pitched group, so music and effects keep their own pitch.
            voice.outputAudioMixerGroup = AudioMixerGroup.CreatePitchedVoice();

            var loop = Resources.Load<AudioClip>("sounds/music/playtime");
            if (loop is not null)
            {
                music.clip = loop;
                music.loop = true;
                music.volume = 0.5f;
                music.Play();
                PlatformLog.Information($"Audio sample: music loop 'playtime' playing ({loop.length:0.0} s).");
            }
            // A name that loads no clip is skipped. Even with none loaded, Run still yields in its
            // listening part and its one-second rest, so its loop cannot spin within a frame.
            foreach (var effect in Effects)
                if (Resources.Load<AudioClip>("sounds/effects/" + effect) is { } clip) effectClips.Add(clip);
            StartCoroutine(Run());
        }

        /// <summary>
        /// One child object per source, so each has its own clip, volume and mixer group.
        /// </summary>
        private AudioSource AddSource(string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(transform, false);
            return go.AddComponent<AudioSource>();
        }

        private IEnumerator Run()
        {
            var pause = new WaitForSeconds(0.6f);
            while (true)
            {
                for (var i = 0; i < effectClips.Count; i++)
                {
                    effects!.PlayOneShot(effectClips[i]);
                    PlatformLog.Information($"Audio sample: effect '{effectClips[i].name}' played.");
                    yield return pause;
                }
                yield return ListenAndReplay();
                yield return new WaitForSeconds(1f);
            }
        }

        private IEnumerator ListenAndReplay()
        {
            // Without a microphone the round still lasts: 2 s here plus the second in Run.
            if (Microphone.devices.Length == 0)
            {
                PlatformLog.Information("Audio sample: no microphone, so nothing to replay.");
                yield return new WaitForSeconds(2f);
                yield break;
            }
            var recording = Microphone.Start(null, false, ListenSeconds, ListenFrequency);
            if (recording is null) yield break;
            PlatformLog.Information($"Audio sample: listening for {ListenSeconds} s.");
            // The clock bounds the wait as well, so a device that keeps reporting that it records
            // cannot hold the loop for longer than ListenSeconds.
            var listening = Time.time;
            while (Microphone.IsRecording(null) && Time.time - listening < ListenSeconds) yield return null;
            var heard = Microphone.GetPosition(null);
            Microphone.End(null);
            // Less than a tenth of a second, 1600 samples, counts as nothing. Beyond this check
            // heard is above zero, so the array and the clip are not empty.
            if (heard < ListenFrequency / 10)
            {
                PlatformLog.Information("Audio sample: heard nothing to replay.");
                yield break;
            }

            // Only what was heard is replayed; the recording stays in memory and goes when the sample ends.
            var samples = new float[heard];
            recording.GetData(samples, 0);
            // Mono at the recording's rate, so length follows from the count: 24000 samples replay
            // for 1.5 s before any pitch shift.
            var replay = AudioClip.Create("Heard", heard, 1, ListenFrequency);
            replay.SetData(samples, 0);
            voice!.clip = replay;
            music!.volume = 0.2f;
            voice.Play();
            PlatformLog.Information($"Audio sample: replaying {replay.length:0.0} s in the pet's voice (+{voice.outputAudioMixerGroup!.pitchShift!.semitones:0} semitones).");
            while (voice.isPlaying) yield return null;
            // Must match the volume set in Start, or the music changes level after the first
            // replay.
            music.volume = 0.5f;
            PlatformLog.Information("Audio sample: replay finished.");
        }
    }
}
