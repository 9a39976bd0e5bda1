using Lullabun.Engine;

namespace Lullabun.Game.Pet.Model;

/// <summary>Authoring of one of Lullabun's clips from poses: keys per joint, with her rest pose filled in at the start
/// and end of every curve that does not say otherwise, and every other joint held at rest, so each clip sets her whole
/// pose and starts and ends where the idle does.</summary>
internal sealed class PoseClip
{
    private readonly List<(string path, int kind, (float, Vector3)[] keys)> vectors = new();
    private readonly List<(string path, (float, bool)[] keys)> shows = new();
    private readonly List<(float time, string name)> calls = new();
    private readonly float length;
    private readonly bool loop;
    private readonly string name;

    public PoseClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public PoseClip Move(string path, params (float, Vector3)[] keys) => Add(path, 0, keys);
    public PoseClip Turn(string path, params (float, Vector3)[] keys) => Add(path, 1, keys);
    public PoseClip Size(string path, params (float, Vector3)[] keys) => Add(path, 2, keys);

    public PoseClip Show(string path, params (float, bool)[] keys)
    {
        shows.Add((path, keys));
        return this;
    }

    /// <summary>Shows <paramref name="path"/> from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public PoseClip Show(string path, float from, float to) =>
        Show(path, (0f, LullabunJoints.Shown[path]), (from, !LullabunJoints.Shown[path]), (to, LullabunJoints.Shown[path]));

    /// <summary>Calls a handler of the model's behaviours (a sound or an eye look) at <paramref name="time"/>.</summary>
    public PoseClip Call(float time, string handler)
    {
        calls.Add((time, handler));
        return this;
    }

    /// <summary>The clip of the base layer, keying every joint of <see cref="LullabunJoints"/>.</summary>
    public AnimationClip Bake()
    {
        var clip = new AnimationClip(name, length, loop);
        Fill(clip, 0, LullabunJoints.Position);
        Fill(clip, 1, LullabunJoints.Rotation);
        Fill(clip, 2, LullabunJoints.Scale);
        foreach (var (path, rest) in LullabunJoints.Shown)
        {
            var keys = Find(path);
            clip.Active(path, keys ?? [(0f, rest)]);
        }
        foreach (var (time, handler) in calls) clip.Event(time, handler);
        return clip;
    }

    /// <summary>A clip of an overlay layer, keying only what it names (the layers below keep the rest).</summary>
    public AnimationClip BakeOverlay(IReadOnlyDictionary<string, Vector3>? scaleRest = null)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (path, kind, keys) in vectors)
        {
            var rest = kind switch
            {
                0 => LullabunJoints.Position.GetValueOrDefault(path),
                1 => LullabunJoints.Rotation.GetValueOrDefault(path),
                _ => scaleRest?.GetValueOrDefault(path, Vector3.One) ?? LullabunJoints.Scale.GetValueOrDefault(path, Vector3.One),
            };
            Emit(clip, path, kind, WithRest(keys, rest));
        }
        foreach (var (path, keys) in shows) clip.Active(path, keys);
        foreach (var (time, handler) in calls) clip.Event(time, handler);
        return clip;
    }

    private PoseClip Add(string path, int kind, (float, Vector3)[] keys)
    {
        vectors.Add((path, kind, keys));
        return this;
    }

    private void Fill(AnimationClip clip, int kind, IReadOnlyDictionary<string, Vector3> rests)
    {
        foreach (var (path, rest) in rests)
        {
            (float, Vector3)[]? keys = null;
            foreach (var v in vectors)
                if (v.path == path && v.kind == kind) keys = v.keys;
            Emit(clip, path, kind, keys is null ? [(0f, rest)] : WithRest(keys, rest));
        }
    }

    private (float, bool)[]? Find(string path)
    {
        foreach (var s in shows)
            if (s.path == path) return s.keys;
        return null;
    }

    /// <summary>Keys that start at rest when the first key is later than 0 and end at rest when the last is before the end.</summary>
    private (float, Vector3)[] WithRest((float, Vector3)[] keys, Vector3 rest)
    {
        var list = new List<(float, Vector3)>(keys.Length + 2);
        if (keys[0].Item1 > 0f) list.Add((0f, rest));
        list.AddRange(keys);
        if (keys[^1].Item1 < length) list.Add((length, rest));
        return list.ToArray();
    }

    private static void Emit(AnimationClip clip, string path, int kind, (float, Vector3)[] keys)
    {
        switch (kind)
        {
            case 0: clip.Position(path, keys); break;
            case 1: clip.Rotation(path, keys); break;
            default: clip.Scale(path, keys); break;
        }
    }
}
