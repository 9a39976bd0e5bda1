namespace Lullabun.Samples;

/// <summary>Every engine sample by scene name, for the executable to register beside the game's scenes.</summary>
public static class SampleScenes
{
    public static IEnumerable<(string name, Action build)> All()
    {
        yield return (EngineSample.Name, EngineSample.Build);
        yield return (RenderSample.Name, RenderSample.Build);
        yield return (UiSample.Name, UiSample.Build);
        yield return (AnimationSample.Name, AnimationSample.Build);
        yield return (AudioSample.Name, AudioSample.Build);
        yield return (BalloonsSample.Name, BalloonsSample.Build);
        yield return (BalloonsSample.BusyName, BalloonsSample.BuildBusy);
    }
}
