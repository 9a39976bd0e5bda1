/*
 * Checks how a hanging hose bends under a drag and swings back to rest once let go, first on a
 * bare HoseMechanics built from empty objects, then on the ShowerController of the running shower
 * scene. The bare tests call Grab, Drag, Release and Swing themselves, so they choose the frame
 * time. The scene tests open the shower through OpenShower, aim with ScreenOf, and step the host
 * after a pointer event before they read the result, because input takes effect during a frame.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Minigames.Shower;
using Lullabun.Game.Tests.Support;

namespace Lullabun.Game.Tests.Minigames.Shower;

/// <summary>The hanging hose both showers share, and the stand-alone shower played with a finger.</summary>
public sealed class HoseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so a test
    /// starts with a host of its own.
    /// </summary>
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.host;

    /// <summary>
    /// Builds a hose whose numbers the tests count on: 216 pixels of drag give the full maxAngle,
    /// and friction takes 6° a second off the swing.
    /// </summary>
    private static HoseMechanics Hose(int segments, float maxAngle)
    {
        var hose = new HoseMechanics { maxAngle = maxAngle, friction = 6f, segmentHeight = 1.5f, maxDisplacementInPixels = 216f };
        var root = new GameObject("Hose").transform;
        for (var i = 0; i < segments; i++)
        {
            var segment = new GameObject("Segment " + i).transform;
            segment.SetParent(root, false);
            hose.cable.Add(segment);
        }
        hose.head = new GameObject("Head").transform;
        hose.head.SetParent(root, false);
        hose.Layout();
        return hose;
    }

    /// <summary>
    /// For a Z rotation between 0° and 360°, gives the bend as a signed angle, so that a bend to
    /// the other side compares as negative: 352° becomes -8°.
    /// </summary>
    private static float Angle(Transform t)
    {
        var a = t.eulerAngles.Z % 360f;
        return a > 180f ? a - 360f : a;
    }

    [Fact]
    public void ADragAcrossItsWholeWidthBendsEachSegmentByTheLargestAngleAndTheHeadHangsBelowTheLast()
    {
        Host.Step();
        var hose = Hose(5, 8f);
        hose.Grab();
        // Two drags of a fifth of the width each: the full width, and no further however far the finger goes.
        hose.Drag(108f);
        hose.Drag(108f);
        Assert.Equal(8f, hose.range, 3);
        // The bend adds up down the cable: the first segment stays at 0° and the fifth hangs at 4
        // × 8 = 32°.
        for (var i = 0; i < 5; i++) Assert.Equal(i * 8f, Angle(hose.cable[i]), 2);
        hose.Drag(500f);
        Assert.Equal(8f, hose.actualAngle, 3);
        var last = hose.cable[4];
        // Neighbouring segments sit 0.8 of a segment's height apart, here 1.2, so they overlap a
        // little.
        Assert.Equal(1.5f * 0.8f, Vector3.Distance(hose.cable[3].position, last.position), 3);
        Assert.True(Vector3.Distance(last.position - last.up * 0.6f, hose.head!.position) < 1e-3f);
        // The head does not take the last segment's 32° but 24°, the angle of the segment before
        // it (3 × 8°).
        Assert.Equal(24f, Angle(hose.head), 2);
        hose.Drag(-2000f);
        Assert.Equal(-8f, hose.range, 3);
    }

    [Fact]
    public void LetGoMidSwingTheHoseSwingsEveryTwoSecondsAndDiesAwayToRest()
    {
        Host.Step();
        var hose = Hose(6, 10f);
        hose.Grab();
        hose.Drag(216f);
        hose.Release();
        const float dt = 1f / 60f;
        hose.Swing(dt);
        // The first frame swings from the full bend (sin 90° = 1).
        Assert.Equal(10f, hose.range, 3);
        var ranges = new List<float>();
        // The 240 frames (4 s) are only a ceiling; the loop ends when the hose stops being free.
        for (var i = 0; i < 240 && hose.isFree; i++)
        {
            hose.Swing(dt);
            ranges.Add(hose.range);
        }
        // A quarter of a period after letting go it passes straight, half a period after it is bent the other way, by as
        // much as friction has left of the bend (10° less 6° a second).
        Assert.InRange(ranges[28], -0.6f, 0.6f);
        // The swing turns 3° a frame from 90°, so this entry is at 90 + 59 × 3 = 267°, where the
        // sine is almost -1, and about 4° of the bend is left.
        Assert.InRange(ranges[58], -4.3f, -3.7f);
        // At rest after about 1.67 s, everything straight again.
        Assert.False(hose.isFree);
        Assert.InRange(ranges.Count, 95, 105);
        Assert.Equal(0f, hose.range);
        Assert.Equal(0f, hose.actualAngle);
        Assert.All(hose.cable, s => Assert.Equal(0f, Angle(s), 3));
    }

    /// <summary>
    /// Launches straight into the shower and waits up to 3 s for the scene to be active and input
    /// to be let through; before that a press could be lost. One more frame runs before the
    /// controller is handed out.
    /// </summary>
    private ShowerController OpenShower()
    {
        Host.RegisterGame();
        Host.runtime.Start(GameScenes.LaunchScene(SceneNames.Shower));
        Assert.True(Host.RunUntil(() => SceneLoader.ActiveScene.name == SceneNames.Shower && CustomInputManager.inputAllowed, 3), "the shower did not open");
        var shower = EngineObject.FindObjectOfType<ShowerController>()!;
        Host.Step();
        return shower;
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void TheStandAloneShowerRunsWaterWhileHeldSwingsWhenLetGoAndIgnoresTheInputGate()
    {
        var shower = OpenShower();
        Assert.Equal(Screen.width * 0.8f, shower.maxDisplacementInPixels);
        Assert.True(shower.maxLength > 5f);
        // Closed on purpose: the press below must still take hold of the hose.
        CustomInputManager.inputAllowed = false;
        var head = ScreenOf(shower.finalPart!.position + new Vector3(0f, -1.6f, 0f));
        Host.PointerDown(head);
        Host.Step();
        Assert.Same(shower.finalPart, shower.shower);
        Assert.True(shower.water!.isEmitting);
        // A drag of 80 % of the window's width bends it fully.
        for (var i = 1; i <= 10; i++)
        {
            Host.PointerMove(head + new Vector2(Screen.width * 0.08f * i, 0f));
            Host.Step();
        }
        Assert.Equal(shower.maxAngle, shower.range, 2);
        Host.PointerUp(head);
        Host.Step();
        Assert.Null(shower.shower);
        Assert.False(shower.water.isEmitting);
        Assert.True(shower.isFree);
        // A released swing starts at 90°, the full bend, and the one frame since then has added 3°
        // (half a turn a second at 60 frames a second).
        Assert.Equal(90f + 3f, shower.armonicAngle, 1);
        Assert.True(Host.RunUntil(() => !shower.isFree, 3), "the hose never came to rest");
        Assert.Equal(0f, shower.range);
    }

    [Fact]
    public void APressThatFindsNothingRunsNoWaterAndADragAfterItBendsNothing()
    {
        var shower = OpenShower();
        // Five units to the side of the head, far enough for the press to miss the hose.
        var beside = ScreenOf(shower.finalPart!.position + new Vector3(5f, 0f, 0f));
        Host.PointerDown(beside);
        Host.Step();
        Assert.Null(shower.shower);
        Assert.False(shower.water!.isEmitting);
        for (var i = 1; i <= 10; i++)
        {
            Host.PointerMove(beside - new Vector2(30f * i, 0f));
            Host.Step();
        }
        Assert.Equal(0f, shower.range);
        Assert.All(shower.cable, s => Assert.Equal(0f, Angle(s), 3));
        Host.PointerUp(beside);
        // Letting go without having held the hose must not set it swinging, so frames run after
        // the release before isFree is read.
        Host.Step(2);
        Assert.False(shower.isFree);
        Assert.Equal(0f, shower.range);
    }
}
