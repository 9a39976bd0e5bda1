using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A rounded bunny that idles, waves now and then (or on a click or space) and blinks on a second layer, under a
/// greeting panel that pops in on a sequence.</summary>
internal static class AnimationSample
{
    public const string Name = "Sample.Animation";

    public static void Build()
    {
        AnimationSampleStage.Build();
        var kit = new BunnyKit();
        var bunny = AnimationSampleFigure.BuildBunny(kit);
        // The animator goes on after the parts exist so that the first update finds every path.
        bunny.AddComponent<Animator>().runtimeAnimatorController = AnimationSampleClips.Controller();
        bunny.AddComponent<SampleBunnyCues>().glowing = kit.fur;
        AnimationSamplePanel.BuildPanel().AddComponent<SamplePanelPopper>();
    }
}
