namespace Lullabun.Engine;

/// <summary>One key of an animation curve: a value at a time with the slopes on either side.</summary>
public readonly struct Keyframe
{
    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public float time { get; }
    public float value { get; }
    public float inTangent { get; }

    /// <summary>The slope leaving the key; positive infinity holds the value until the next key.</summary>
    public float outTangent { get; }
}
