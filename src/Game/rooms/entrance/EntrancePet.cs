using Lullabun.Engine;
using Lullabun.Game.Core.UI;
using Lullabun.Game.Pet.Entrance;
using Lullabun.Game.Rewards.MysteryBox;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// Wires Lullabun into the hall: her voice (the recording played back through a group that raises its pitch, so that
/// it sounds like her), her timeline player with the greeting and the box trips, her hearts, the spot she stands on, and
/// the hall's pieces she talks to (the room, its canvases, the options panel and the mystery box).
/// </summary>
public static class EntrancePet
{
    /// <summary>Her voice: the child's words raised by six semitones, the length kept.</summary>
    public static readonly AudioMixerGroup Voice = AudioMixerGroup.CreatePitchedVoice("Lullabun voice", 6f);

    /// <summary>The rate the hall records at when the microphone names none: plenty for a voice, and half the memory of 44.1 kHz.</summary>
    public const int SampleRate = 22050;

    public static void Wire(Player_Entrance pet, EntranceRoom room, MisteryBox box, EntranceController controller, EntranceCanvasController canvases, OptionsCanvas options)
    {
        var root = pet.gameObject;
        var voice = root.AddComponent<AudioSource>();
        voice.outputAudioMixerGroup = Voice;
        voice.loop = false;
        voice.volume = 1f;
        pet.audioSource = voice;
        pet.sampleRate = SampleRate;

        var spot = new GameObject("Lullabun's spot").transform;
        spot.SetParent(root.transform.parent, false);
        spot.localPosition = root.transform.localPosition;
        spot.localRotation = root.transform.localRotation;
        pet.originalPosition = spot;

        var (director, hearts) = Director(root, room);
        pet.heartsParticleSystem = hearts;
        director.Bind(EntranceTimelines.Box, box.gameObject);
        var at = root.transform.localPosition;
        pet.timeLineDirector = director;
        pet.sayHelloTimeLine = EntranceTimelines.SayHello(at, EntranceRoom.DoorPosition);
        pet.misteryBoxAnimations = EntranceTimelines.BoxTrips(at);
        pet.confettiAnimation = EntranceTimelines.ConfettiTrip(at);

        pet.misteryBox = box;
        pet.entranceControllerRef = controller;
        pet.entranceCanvasController = canvases;
        pet.options = options;
        options.playerEntrance = pet;
    }

    /// <summary>Her timeline player on her <paramref name="root"/>, bound to her, her cues and the hall's door, with the
    /// hearts her cues let out; the first visit's arrival plays on the same.</summary>
    public static (PlayableDirector director, ParticleSystem hearts) Director(GameObject root, EntranceRoom room)
    {
        var hearts = Hearts(root.transform);
        var cues = root.AddComponent<EntranceCues>();
        cues.animator = root.transform.GetChild(0).GetComponent<Animator>();
        cues.hearts = hearts;
        var director = root.AddComponent<PlayableDirector>();
        director.playOnAwake = false;
        director.Bind(EntranceTimelines.Pet, root).Bind(EntranceTimelines.Cues, root);
        if (room.doorHinge is not null) director.Bind(EntranceTimelines.Door, room.doorHinge.gameObject);
        return (director, hearts);
    }

    /// <summary>A puff of little pink hearts rising round her head.</summary>
    private static ParticleSystem Hearts(Transform pet)
    {
        var go = new GameObject("Hearts");
        go.transform.SetParent(pet, false);
        go.transform.localPosition = new Vector3(0f, 2.2f, -0.3f);
        go.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = HeartSprite();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1.2f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1f, 1.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1.3f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.22f, 0.36f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.FromHex("#FF7FAA"), Color.FromHex("#FFB3CF")) { mode = ParticleSystemGradientMode.TwoColors };
        ps.emission.rateOverTime = 9f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.5f;
        ps.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.color = fade;
        return ps;
    }

    private static Sprite? heart;

    private static Sprite HeartSprite() => heart ??= Sprite.Create(TexturePainter.Paint(32, 32, "Heart", (x, y) =>
    {
        // The classic heart curve, (x² + y² - 1)³ - x²y³ <= 0, softened at its edge.
        var u = (x + 0.5f - 16f) / 13f;
        var v = (y + 0.5f - 14f) / 13f;
        var a = u * u + v * v - 1f;
        var f = a * a * a - u * u * v * v * v;
        return new Color(1f, 1f, 1f, Mathf.Clamp01(0.5f - f * 12f));
    }), 32);
}
