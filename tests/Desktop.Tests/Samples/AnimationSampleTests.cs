/*
 * Builds the animation sample in a headless host, steps it through ten seconds and watches the
 * transforms, the panel's fade and a cheek's colour after each step. The loop only gathers peaks,
 * largest per-frame changes and a blink count; the assertions after it judge the whole run. Angle
 * supplies signed arm angles, so that both the peak and the per-frame change make sense.
 */
using Lullabun.Samples;
using Lullabun.Desktop.Tests.Support;
using Lullabun.Engine;
using Lullabun.Engine.Desktop;
using Lullabun.Engine.Testing;

namespace Lullabun.Desktop.Tests.Samples;

/// <summary>The animation sample on the headless host at 60 frames a second: what moves, and that it moves smoothly.</summary>
[Collection(HeadlessEngineCollection.Name)]
public sealed class AnimationSampleTests
{
    [Fact]
    public void BunnyIdlesWavesAndBlinksSmoothlyWhileThePanelPopsIn()
    {
        // The panel's pictures are painted with the desktop's vector rasteriser.
        DesktopBackends.Install();
        using var host = new HeadlessHost();
        host.Register(AnimationSample.Name, AnimationSample.Build);
        host.LoadScene(AnimationSample.Name);
        var bunny = GameObject.Find("Bunny")!;
        var body = bunny.transform.Find("Body")!;
        var arm = bunny.transform.Find("Body/ArmRight")!;
        var eye = bunny.transform.Find("Body/Head/EyeLeft")!;
        var panel = GameObject.Find("HelloPanel")!.transform;
        var cues = bunny.GetComponent<SampleBunnyCues>()!;
        var fade = panel.GetComponent<CanvasGroup>()!;
        var cheek = bunny.transform.Find("Body/Head/CheekLeft/CheekLeft shape")!.GetComponent<MeshRenderer>()!.material!;
        // Read before the first step, this is the resting colour that the flush is measured
        // against.
        var restBlush = cheek.color;
        float maxFade = 0f, maxFlush = 0f;

        // The starting pose seeds the previous values, so the first step is measured as a real
        // change and not as a jump from zero.
        float lastArm = Angle(arm), lastBodyY = body.localPosition.Y, lastPanel = panel.localScale.X;
        // The minimum starts at 9, above any scale the panel may reach, so a panel that never gets
        // to full size fails the tucked-away check too.
        float maxArmStep = 0f, maxBodyStep = 0f, maxPanelStep = 0f, maxArm = 0f, maxPanel = 0f, minPanelAfterPop = 9f;
        var blinks = 0;
        var eyesShut = false;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            host.Step();
            var a = Angle(arm);
            maxArmStep = MathF.Max(maxArmStep, MathF.Abs(a - lastArm));
            maxArm = MathF.Max(maxArm, a);
            maxBodyStep = MathF.Max(maxBodyStep, MathF.Abs(body.localPosition.Y - lastBodyY));
            maxPanelStep = MathF.Max(maxPanelStep, MathF.Abs(panel.localScale.X - lastPanel));
            maxPanel = MathF.Max(maxPanel, panel.localScale.X);
            // Scales count only once the panel has reached 1; otherwise a small scale on the way
            // in would pass for having tucked away.
            if (maxPanel >= 1f) minPanelAfterPop = MathF.Min(minPanelAfterPop, panel.localScale.X);
            maxFade = MathF.Max(maxFade, fade.alpha);
            // A flush shows as a fall in green: from 0.8 to 0.65, for example, counts as 0.15.
            maxFlush = MathF.Max(maxFlush, restBlush.g - cheek.color.g);
            var shut = eye.localScale.Y < 0.3f;
            // Only the change from open to shut counts, so an eye that stays shut for several
            // frames is one blink.
            if (shut && !eyesShut) blinks++;
            eyesShut = shut;
            (lastArm, lastBodyY, lastPanel) = (a, body.localPosition.Y, panel.localScale.X);
        }

        Assert.True(cues.hellos >= 2, $"waved {cues.hellos} times");
        Assert.True(maxArm > 140f, $"the arm rose to {maxArm} degrees");
        Assert.True(blinks >= 2, $"blinked {blinks} times");
        Assert.True(maxPanel is > 1f and < 1.2f, $"the panel popped to {maxPanel}");
        Assert.True(minPanelAfterPop < 0.01f, "the panel tucked away again");
        Assert.Equal(1f, maxFade, 3);
        Assert.True(maxFlush > 0.1f, $"the cheeks flushed by {maxFlush} while waving");
        Assert.Equal(Camera.MainCameraTag, Camera.main?.tag);
        // Every path the clips drive exists and every picture was painted.
        Assert.Equal(0, host.Log.Count(LogLevel.Warning) + host.Log.Count(LogLevel.Error));
        // Smooth at 60 fps: no part jumps between two frames.
        Assert.True(maxArmStep < 10f, $"the arm turned {maxArmStep} degrees in one frame");
        Assert.True(maxBodyStep < 0.02f, $"the body moved {maxBodyStep} in one frame");
        Assert.True(maxPanelStep < 0.3f, $"the panel grew {maxPanelStep} in one frame");
    }

    private static float Angle(Transform arm)
    {
        // Angles above 180 become negative: 350 reads as -10. Without this, a small swing from 1
        // to 359 would look like a 358 degree jump and break the smoothness limit.
        var z = arm.localEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
