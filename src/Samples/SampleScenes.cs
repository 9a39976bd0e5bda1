/*
 * Pairs scene names with descriptions and build delegates. Enumerating runs no build; the caller
 * picks an entry and invokes its delegate.
 */
namespace Lullabun.Samples;

/// <summary>Every engine sample by scene name, with a line on what it shows, for the executable to register and list.</summary>
public static class SampleScenes
{
    /// <summary>
    /// An iterator, so the tuples are made one by one as the caller asks for them.
    /// </summary>
    public static IEnumerable<(string name, string about, Action build)> All()
    {
        yield return (EngineSample.Name, "300 busy behaviours and routines, for the frame-loop benchmark", EngineSample.Build);
        // The folder in this text repeats SamplePictures.Folder by hand; change both together.
        yield return (RenderSample.Name, "a dollhouse room; writes a photo and a capture to <data dir>/samples/", RenderSample.Build);
        yield return (UiSample.Name, "the interface kit: panels, buttons, a slider and greetings in five scripts", UiSample.Build);
        yield return (AnimationSample.Name, "a bunny that idles, waves and blinks under a card that pops in", AnimationSample.Build);
        yield return (AudioSample.Name, "synthesised music and effects; what the microphone hears comes back in Lullabun's voice",
            AudioSample.Build);
        yield return (BalloonsSample.Name, "a hundred balloons rising into a pastel sky; a click pops them into confetti",
            BalloonsSample.Build);
        // BalloonsSample is listed twice, with its own name and build method for each variant.
        yield return (BalloonsSample.BusyName, "the balloon sky at its busiest, for the frame-loop benchmark", BalloonsSample.BuildBusy);
    }
}
