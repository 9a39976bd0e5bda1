namespace Lullabun.Engine;

/// <summary>One clip being read out by a source: the main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    // Samples beyond this (or not numbers at all) are damage, not sound: they are heard as silence and never reach the mix.
    private const float SampleLimit = 16f;

    public AudioClip? clip;
    public double position;
    public bool loop;
    public bool playing;
    public bool paused;
    public float volumeScale = 1f;

    // The gain used at the end of the last block; the next block ramps from it so that volume changes never click.
    public float lastLeft;
    public float lastRight;
    public bool fresh = true;

    public void Start(AudioClip newClip, bool looping, float scale)
    {
        clip = newClip;
        position = 0;
        loop = looping;
        volumeScale = scale;
        playing = true;
        paused = false;
        fresh = true;
        if (newClip.render is { } owed) SoundLibrary.Want(owed);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        // A stopped voice lets go of its clip, so that a sound dropped by its owner (a recording) is not kept alive here.
        clip = null;
    }

    /// <summary>Adds this voice into an interleaved stereo block, advancing by <paramref name="step"/> clip frames per output frame.</summary>
    public void MixInto(Span<float> stereo, int frames, double step, float left, float right)
    {
        var c = clip;
        if (c is null || !playing || paused) return;
        if (fresh)
        {
            lastLeft = left;
            lastRight = right;
            fresh = false;
        }
        var length = c.samples;
        var stereoClip = c.channels > 1;
        var fromLeft = lastLeft;
        var fromRight = lastRight;
        var inv = 1f / frames;
        for (var i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!loop)
                {
                    playing = false;
                    position = 0;
                    break;
                }
                position -= length;
            }
            var whole = (int)position;
            var frac = (float)(position - whole);
            var next = whole + 1;
            if (next >= length) next = loop ? 0 : whole;
            var t = (i + 1) * inv;
            var gl = fromLeft + (left - fromLeft) * t;
            var gr = fromRight + (right - fromRight) * t;
            var l0 = c.Sample(whole, 0);
            var l = l0 + (c.Sample(next, 0) - l0) * frac;
            var r = l;
            if (stereoClip)
            {
                var r0 = c.Sample(whole, 1);
                r = r0 + (c.Sample(next, 1) - r0) * frac;
            }
            if (!(l >= -SampleLimit && l <= SampleLimit)) l = 0f;
            if (!(r >= -SampleLimit && r <= SampleLimit)) r = 0f;
            stereo[2 * i] += l * gl;
            stereo[2 * i + 1] += r * gr;
            position += step;
        }
        lastLeft = left;
        lastRight = right;
    }
}
