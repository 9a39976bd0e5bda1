namespace Lullabun.Engine;

/// <summary>Blends the clips playing on an object's hierarchy, layer over layer, and writes the result once a frame.
/// Properties start each frame from their rest value (as found when bound), so blending never feeds on last frame's pose.</summary>
internal sealed class PoseMixer
{
    private readonly Dictionary<AnimationClip, int[]> clipChannels = new();
    private readonly List<int> layerTouched = new();
    private readonly List<int> frameTouched = new();
    private ChannelTarget?[] targets = [];
    private Vector4[] rest = [];
    private Vector4[] value = [];
    private Vector4[] layerSum = [];
    private float[] layerWeight = [];
    private int[] layerStamp = [];
    private int[] frameStamp = [];
    private int layerCounter;
    private int frameCounter;

    public bool isBound { get; private set; }

    /// <summary>Resolves every property the clips drive under <paramref name="root"/>; keeps rest values of properties bound before.</summary>
    public void Bind(Transform root, List<AnimationClip> clips)
    {
        var keys = new List<(ClipCurve curve, ChannelTarget? target)>();
        clipChannels.Clear();
        foreach (var clip in clips)
        {
            if (clipChannels.ContainsKey(clip)) continue;
            var map = new int[clip.curves.Count];
            for (var k = 0; k < map.Length; k++)
            {
                var curve = clip.curves[k];
                var index = keys.FindIndex(x => x.curve.SameChannel(curve));
                if (index < 0)
                {
                    index = keys.Count;
                    keys.Add((curve, curve.Resolve(root)));
                }
                map[k] = keys[index].target is null ? -1 : index;
            }
            clipChannels[clip] = map;
        }
        var n = keys.Count;
        targets = new ChannelTarget?[n];
        rest = new Vector4[n];
        value = new Vector4[n];
        layerSum = new Vector4[n];
        layerWeight = new float[n];
        layerStamp = new int[n];
        frameStamp = new int[n];
        for (var i = 0; i < n; i++)
        {
            targets[i] = keys[i].target;
            if (targets[i] is { } t) rest[i] = t.Read();
        }
        isBound = true;
    }

    public void Unbind()
    {
        isBound = false;
        clipChannels.Clear();
    }

    public void BeginFrame()
    {
        frameCounter++;
        frameTouched.Clear();
    }

    public void BeginLayer()
    {
        layerCounter++;
        layerTouched.Clear();
    }

    public void AddClip(AnimationClip? clip, float localTime, float weight)
    {
        if (clip is null || weight <= 0f || !clipChannels.TryGetValue(clip, out var map)) return;
        var curves = clip.curves;
        for (var k = 0; k < map.Length; k++)
        {
            var ch = map[k];
            if (ch < 0) continue;
            if (layerStamp[ch] != layerCounter)
            {
                layerStamp[ch] = layerCounter;
                layerSum[ch] = Vector4.Zero;
                layerWeight[ch] = 0f;
                layerTouched.Add(ch);
            }
            var v = curves[k].Sample(localTime);
            // Quaternions q and -q are the same turn; blend on the side of what lies below.
            if (targets[ch]!.isRotation && Vector4.Dot(v, Incoming(ch)) < 0f) v = -v;
            layerSum[ch] += v * weight;
            layerWeight[ch] += weight;
        }
    }

    /// <summary>Lays the layer over what lies below it; states of the layer that do not animate a property leave it as it was.</summary>
    public void EndLayer(float weight)
    {
        for (var i = 0; i < layerTouched.Count; i++)
        {
            var ch = layerTouched[i];
            var below = Incoming(ch);
            var full = layerSum[ch] + below * MathF.Max(0f, 1f - layerWeight[ch]);
            value[ch] = Vector4.Lerp(below, full, Mathf.Clamp01(weight));
            if (frameStamp[ch] == frameCounter) continue;
            frameStamp[ch] = frameCounter;
            frameTouched.Add(ch);
        }
    }

    public void Write()
    {
        for (var i = 0; i < frameTouched.Count; i++)
        {
            var ch = frameTouched[i];
            var t = targets[ch]!;
            if (!t.isAlive) continue;
            var v = value[ch];
            if (t.isRotation) v = Vector4.Normalize(v);
            t.Write(v);
        }
    }

    private Vector4 Incoming(int ch) => frameStamp[ch] == frameCounter ? value[ch] : rest[ch];
}
