namespace Lullabun.Engine;

/// <summary>
/// The clips of authored sound recipes, made without delay and filled in when needed. Asking for a clip only checks that its recipe
/// exists; the recipe is read and checked when the clip's length is first asked for (when it plays, at the latest), and rendered
/// at the end of the frame in which it is first played, before that frame is mixed, when it is short, so that it is heard from its
/// first sample. Long clips (music) are rendered by one background thread at once, and heard from wherever playback has reached
/// when they land; the same thread renders everything not yet played once the first scene is on screen. While the sound is muted
/// nothing is rendered. Playback always runs on game time, so the game does the same with or without sound and however fast
/// the renders are.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Clips up to this long are rendered on the main thread when they are played before their samples are there.</summary>
    public const float OnDemandSeconds = 4f;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, AudioClip?> Clips = new(StringComparer.Ordinal);
    private static readonly List<ClipRender> Owed = new();
    private static readonly List<ClipRender> Wanted = new();
    private static readonly List<ClipRender> Ready = new();
    private static readonly AutoResetEvent Wake = new(false);
    private static string folder = "";
    private static Thread? worker;
    private static int workerFinished;
    private static volatile bool audible = true;
    private static volatile bool renderAheadNow;

    /// <summary>Whether clips not yet played are rendered in the background; the game turns it off while its sound is switched off.</summary>
    public static bool renderAhead { get; set; } = true;

    /// <summary>False keeps every render on the main thread (tests that follow each step).</summary>
    internal static bool backgroundThread { get; set; } = true;

    internal static Func<SoundRecipe, float[]> renderer { get; set; } = Synthesizer.RenderSamples;

    /// <summary>How many clips still wait for their samples.</summary>
    public static int pendingCount
    {
        get
        {
            lock (Gate) return Owed.Count;
        }
    }

    /// <summary>
    /// The clip of the recipe at <paramref name="path"/> (a resource path, as for <see cref="Resources.Load{T}"/>), the same one each
    /// time it is asked for; null, with a line naming the file, when there is no such recipe.
    /// </summary>
    public static AudioClip? Get(string path)
    {
        // The run's audio system delivers renders at the end of each frame; making sure there is one also starts the run afresh.
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.GetSystem<AudioSystem>();
        ForgetClipsOfAnotherFolder();
        if (Clips.TryGetValue(path, out var known)) return known;
        var file = Resources.Resolve(path, ".json");
        AudioClip? clip = null;
        if (file is not null)
        {
            clip = AudioClip.CreateDeferred(Path.GetFileNameWithoutExtension(file));
            var owed = new ClipRender(path, file, clip);
            clip.render = owed;
            lock (Gate) Owed.Add(owed);
            if (renderAheadNow) WakeWorker();
        }
        Clips[path] = clip;
        return clip;
    }

    /// <summary>The clip with all its samples (tools, tests and callers that read samples).</summary>
    public static AudioClip? GetRendered(string path)
    {
        var clip = Get(path);
        if (clip?.render is { } owed) RenderNow(owed);
        return clip;
    }

    /// <summary>Reads and renders everything still owed, on the calling thread, and hands it over.</summary>
    public static void CompleteAll()
    {
        while (true)
        {
            ClipRender? next;
            lock (Gate) next = Owed.Count > 0 ? Owed[0] : null;
            if (next is null) return;
            RenderNow(next);
        }
    }

    /// <summary>Main thread: reads the recipe if nobody has, and gives the clip its length and rate (a refused recipe leaves it silent).</summary>
    internal static void ReadHeader(ClipRender owed)
    {
        if (owed.headerKnown) return;
        owed.EnsureRead();
        owed.headerKnown = true;
        foreach (var cut in owed.cuts) PlatformLog.Warning($"Sound recipe '{owed.path}': {cut}.");
        if (owed.recipe is { } recipe)
        {
            owed.clip.SetHeader(Synthesizer.FrameCount(recipe), recipe.sampleRate);
            return;
        }
        PlatformLog.Error($"Sound recipe '{owed.path}' is refused: {owed.refusal}. It stays silent.");
        Deliver(owed);
    }

    /// <summary>A clip with samples still owed has just started playing.</summary>
    internal static void Want(ClipRender owed)
    {
        if (owed.wanted || owed.isDone) return;
        owed.wanted = true;
        Wanted.Add(owed);
    }

    /// <summary>
    /// Run at the end of every frame, before the frame's sound is mixed: hands over finished renders and renders what is played.
    /// <paramref name="sceneShown"/> says a frame of the first scene has been drawn, after which the worker may render ahead.
    /// </summary>
    internal static void EndFrame(bool muted, bool sceneShown)
    {
        audible = !muted;
        renderAheadNow = audible && renderAhead && sceneShown;
        if (Interlocked.Exchange(ref workerFinished, 0) == 1) DeliverReady();
        var longWanted = false;
        for (var i = Wanted.Count - 1; i >= 0; i--)
        {
            var owed = Wanted[i];
            if (!owed.isDone && !muted)
            {
                ReadHeader(owed);
                if (owed.clip.render is not null && owed.clip.length > OnDemandSeconds && backgroundThread)
                {
                    longWanted = true;
                    continue;
                }
                RenderNow(owed);
            }
            if (owed.isDone || !muted) Wanted.RemoveAt(i);
        }
        if (!renderAheadNow && !longWanted) return;
        lock (Gate)
            if (Owed.Count > 0) WakeWorker();
    }

    internal static void RenderNow(ClipRender owed)
    {
        ReadHeader(owed);
        owed.EnsureRendered(renderer);
        Deliver(owed);
    }

    private static void DeliverReady()
    {
        lock (Gate)
        {
            for (var i = 0; i < Owed.Count; i++)
                if (Owed[i].isRendered || Owed[i].isRefused) Ready.Add(Owed[i]);
        }
        for (var i = 0; i < Ready.Count; i++)
        {
            ReadHeader(Ready[i]);
            Deliver(Ready[i]);
        }
        Ready.Clear();
    }

    // Main thread only: the mixer reads clips there, so samples change hands between two blocks.
    private static void Deliver(ClipRender owed)
    {
        if (!owed.TryFinish() && !owed.isDone) return;
        lock (Gate) Owed.Remove(owed);
        var clip = owed.clip;
        if (!ReferenceEquals(clip.render, owed)) return;
        clip.render = null;
        if (owed.samples is { } samples)
        {
            clip.AdoptSamples(samples);
            return;
        }
        if (owed.error is { } e)
            PlatformLog.Error($"Sound recipe '{owed.path}' could not be rendered ({e.GetType().Name}: {e.Message}); it stays silent.");
    }

    private static void WakeWorker()
    {
        if (!backgroundThread) return;
        if (worker is null)
        {
            // One thread at a low priority: sound is made in the gaps the game leaves, never on all cores at once.
            worker = new Thread(WorkerLoop) { IsBackground = true, Name = "Sound rendering", Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
        Wake.Set();
    }

    private static void WorkerLoop()
    {
        while (true)
        {
            var next = NextForWorker();
            if (next is null)
            {
                Wake.WaitOne();
                continue;
            }
            if (next.TryWorkerStep(renderer)) Interlocked.Exchange(ref workerFinished, 1);
        }
    }

    // Played clips first; then recipes are read, and the shortest rendered first: effects are asked for sooner than music,
    // and music forgives a late start.
    private static ClipRender? NextForWorker()
    {
        if (!audible) return null;
        lock (Gate)
        {
            ClipRender? shortest = null;
            var shortestSeconds = float.MaxValue;
            for (var i = 0; i < Owed.Count; i++)
            {
                var owed = Owed[i];
                var free = owed.isUnread || owed.isReadyToRender;
                if (!free) continue;
                if (owed.wanted) return owed;
                if (!renderAheadNow) continue;
                if (owed.isUnread) return owed;
                var seconds = owed.recipe is { } r ? (float)Synthesizer.FrameCount(r) / r.sampleRate : 0f;
                if (seconds < shortestSeconds)
                {
                    shortest = owed;
                    shortestSeconds = seconds;
                }
            }
            return shortest;
        }
    }

    /// <summary>A new run (a new audio system) starts with nothing owed: what an old run asked for is of no use to it.</summary>
    internal static void BeginRun()
    {
        renderAheadNow = false;
        Forget();
    }

    private static void ForgetClipsOfAnotherFolder()
    {
        if (folder == Application.dataPath) return;
        Forget();
    }

    private static void Forget()
    {
        Clips.Clear();
        lock (Gate) Owed.Clear();
        Wanted.Clear();
        folder = Application.dataPath;
    }
}
