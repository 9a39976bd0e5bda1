using System.Collections;
using Lullabun.Engine;
using Lullabun.Game.Pet.Model;

namespace Lullabun.Game.Rooms.Entrance;

/// <summary>
/// The hall's timelines, played by Lullabun's director: the greeting (a knock, the front door swings open, she steps in
/// from the garden, walks to her spot, the door shuts and she waves hello with hearts) and the trips to the mystery box
/// (she walks over, bends down and lifts the lid, turns round to the child and cheers while the surprise flies, shuts
/// the box and walks back). The confetti trip has a startled jump of joy as the confetti bursts out.
/// </summary>
public static class EntranceTimelines
{
    /// <summary>Track names the director binds to the hall's objects.</summary>
    public const string Pet = "Lullabun", Cues = "Cues", Box = "Box", Door = "Door";

    private const string Root = "";

    /// <summary>Where she stands at the box, turned to it, and where she watches from, turned half to the child.</summary>
    private static readonly Vector3 AtBox = new(-1.05f, 0f, 0.55f), Watching = new(-0.75f, 0f, 0.15f);

    /// <summary>The greeting; the first visit's arrival is the same walk in without the timeline's own knock, since
    /// the child has just knocked.</summary>
    public static TimelineAsset SayHello(Vector3 spot, Vector3 door, bool knock = true)
    {
        var inside = door + new Vector3(0f, 0f, -0.55f);
        var walkYaw = Yaw(spot - inside);
        var timeline = new TimelineAsset("Say hello");
        timeline.AnimationTrack(Pet).Clip(0, new AnimationClip("Greeting walk", 5.4f)
            .Position(Root, CurveInterpolation.Linear, (0f, inside), (1.05f, inside), (1.2f, inside), (3.2f, spot), (5.4f, spot))
            .Rotation(Root, (0f, new Vector3(0f, walkYaw, 0f)), (3.1f, new Vector3(0f, walkYaw, 0f)), (3.6f, Vector3.Zero), (5.4f, Vector3.Zero))
            .Scale(Root, CurveInterpolation.Linear, (0f, new Vector3(0.001f)), (1.0f, new Vector3(0.001f)), (1.15f, Vector3.One), (5.4f, Vector3.One)));
        timeline.AnimationTrack(Door).Clip(0, new AnimationClip("Door swings", 5.4f)
            .Rotation(Root, (0f, Vector3.Zero), (0.75f, Vector3.Zero), (1.15f, new Vector3(0f, 105f, 0f)), (3.4f, new Vector3(0f, 105f, 0f)),
                (3.8f, new Vector3(0f, -3f, 0f)), (3.95f, Vector3.Zero), (5.4f, Vector3.Zero)));
        var cues = timeline.SignalTrack(Cues);
        if (knock) cues.Signal(0.05f, "Sound", "KNOCK");
        cues.Signal(0.75f, "Sound", "DOOR_OPEN")
            .Signal(1.1f, "Pose", "ACTION_WALK")
            .Signal(2.5f, "Pose", "ACTION_WALK")
            .Signal(3.75f, "Sound", "DOOR_CLOSE")
            .Signal(3.5f, "Pose", "ACTION_HELLO_2")
            .Signal(3.9f, "Hearts");
        return timeline;
    }

    /// <summary>Walks to the box, opens it and lets the surprise out, then watches and cheers with
    /// <paramref name="cheers"/> (animation names, one after another from 4.2 s) and goes back to <paramref name="spot"/>.</summary>
    public static TimelineAsset BoxTrip(string name, Vector3 spot, params (float at, string animation)[] cheers)
    {
        var toBox = Yaw(AtBox - spot);
        var faceBox = Yaw(EntranceRoom.BoxPosition - AtBox);
        var home = Yaw(spot - Watching);
        var timeline = new TimelineAsset(name);
        timeline.AnimationTrack(Pet).Clip(0, new AnimationClip(name + " walk", 16.4f)
            .Position(Root, CurveInterpolation.Linear, (0f, spot), (0.35f, spot), (1.8f, AtBox), (3.9f, AtBox), (4.3f, Watching), (14.4f, Watching), (15.8f, spot), (16.4f, spot))
            .Rotation(Root, (0f, Vector3.Zero), (0.35f, new Vector3(0f, toBox, 0f)), (1.7f, new Vector3(0f, toBox, 0f)), (1.9f, new Vector3(0f, faceBox, 0f)),
                (3.8f, new Vector3(0f, faceBox, 0f)), (4.3f, new Vector3(0f, 18f, 0f)), (14.2f, new Vector3(0f, 18f, 0f)), (14.5f, new Vector3(0f, home, 0f)),
                (15.7f, new Vector3(0f, home, 0f)), (16.1f, Vector3.Zero), (16.4f, Vector3.Zero)));
        var cues = timeline.SignalTrack(Cues)
            .Signal(0.02f, "Pose", "ACTION_WALK")
            .Signal(1.8f, "Pose", "ACTION_OPEN_BOX")
            .Signal(14.35f, "Pose", "ACTION_WALK")
            .Signal(16.2f, "Pose", LullabunCatalogue.IdleState);
        foreach (var (at, animation) in cheers) cues.Signal(at, "Pose", animation);
        timeline.SignalTrack(Box)
            .Signal(2.8f, "OpenLid")
            .Signal(2.95f, "ThrowThings")
            .Signal(14.15f, "CloseLid");
        return timeline;
    }

    public static List<TimelineAsset> BoxTrips(Vector3 spot) =>
    [
        BoxTrip("Box trip hop", spot, (4.3f, "ACTION_HAPPY"), (6.4f, "ACTION_CLAP"), (8.8f, "ACTION_JUMP"), (10.6f, "ACTION_DANCE_1")),
        BoxTrip("Box trip dance", spot, (4.3f, "ACTION_CLAP"), (6.6f, "ACTION_DANCE_2"), (10.0f, "ACTION_HELLO_2"), (12.2f, "ACTION_AFFIRMATION_3")),
    ];

    public static TimelineAsset ConfettiTrip(Vector3 spot) =>
        BoxTrip("Box trip confetti", spot, (3.0f, "ACTION_JUMP"), (4.6f, "ACTION_DANCE_2"), (8.2f, "ACTION_HAPPY"), (10.4f, "ACTION_AFFIRMATION_3"), (12.4f, "ACTION_CLAP"));

    /// <summary>Waits until <paramref name="director"/>'s timeline is 0.1 s from its end (or has stopped: a long frame
    /// may jump over that moment).</summary>
    public static IEnumerator UntilNearEnd(PlayableDirector? director)
    {
        if (director == null || director.playableAsset == null) yield break;
        var end = director.duration - 0.1;
        while (director.state == PlayState.Playing && (end <= 0 || director.time / end < 1)) yield return null;
    }

    /// <summary>The turn about the vertical that has her face <paramref name="direction"/> (at 0 she faces the camera, down -Z).</summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * Mathf.Rad2Deg;
}
