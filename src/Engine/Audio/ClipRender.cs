using System.Text.Json;

namespace Lullabun.Engine;

/// <summary>
/// What is still owed to a recipe's clip: reading and checking its recipe, then rendering it. Either may run on the sound worker
/// or on the main thread, whichever gets there first; only the main thread touches the clip itself.
/// </summary>
internal sealed class ClipRender
{
    private const int Unread = 0;
    private const int Reading = 1;
    private const int Read = 2;
    private const int Rendering = 3;
    private const int Rendered = 4;
    private const int Refused = 5;
    private const int Done = 6;

    private int state;

    public ClipRender(string path, string file, AudioClip clip)
    {
        this.path = path;
        this.file = file;
        this.clip = clip;
    }

    /// <summary>The resource path, as the records name it.</summary>
    public string path { get; }

    private string file { get; }

    public AudioClip clip { get; }

    /// <summary>Main thread: the clip's length and rate have been set from the recipe.</summary>
    public bool headerKnown;

    /// <summary>Set on the main thread when the clip is played before its samples are there; the worker takes such renders first.</summary>
    public volatile bool wanted;

    public SoundRecipe? recipe { get; private set; }

    /// <summary>Why the recipe cannot be played; null when it can.</summary>
    public string? refusal { get; private set; }

    /// <summary>What was cut or brought into range, to be logged on the main thread.</summary>
    public IReadOnlyList<string> cuts { get; private set; } = [];

    public float[]? samples { get; private set; }
    public Exception? error { get; private set; }

    public bool isUnread => Volatile.Read(ref state) == Unread;
    public bool isReadyToRender => Volatile.Read(ref state) == Read;
    public bool isRendered => Volatile.Read(ref state) == Rendered;
    public bool isRefused => Volatile.Read(ref state) == Refused;
    public bool isDone => Volatile.Read(ref state) == Done;

    /// <summary>Reads and checks the recipe unless that is done or under way; then waits until it is done.</summary>
    public void EnsureRead()
    {
        if (Interlocked.CompareExchange(ref state, Reading, Unread) == Unread) ReadRecipe();
        var spin = new SpinWait();
        while (Volatile.Read(ref state) == Reading) spin.SpinOnce();
    }

    /// <summary>Renders the recipe unless that is done or under way, then waits for it; false when there is nothing to render.</summary>
    public bool EnsureRendered(Func<SoundRecipe, float[]> render)
    {
        EnsureRead();
        if (Interlocked.CompareExchange(ref state, Rendering, Read) == Read) RunRender(render);
        var spin = new SpinWait();
        while (Volatile.Read(ref state) == Rendering) spin.SpinOnce();
        return Volatile.Read(ref state) == Rendered;
    }

    /// <summary>The worker's share: one step (reading, or rendering) if it is free; true when the main thread has something to hand over.</summary>
    public bool TryWorkerStep(Func<SoundRecipe, float[]> render)
    {
        if (Interlocked.CompareExchange(ref state, Reading, Unread) == Unread)
        {
            ReadRecipe();
            return isRefused;
        }
        if (Interlocked.CompareExchange(ref state, Rendering, Read) != Read) return false;
        RunRender(render);
        return true;
    }

    /// <summary>Marks the work as handed over (rendered or refused); true for the one caller that does it.</summary>
    public bool TryFinish() =>
        Interlocked.CompareExchange(ref state, Done, Rendered) == Rendered || Interlocked.CompareExchange(ref state, Done, Refused) == Refused;

    /// <summary>Drops what is owed whatever its state: the clip's samples came from somewhere else.</summary>
    public void Cancel() => Volatile.Write(ref state, Done);

    // Nothing thrown here may leave the thread: a recipe that cannot be read is refused with the reason.
    private void ReadRecipe()
    {
        try
        {
            var text = File.ReadAllText(file);
            var read = JsonSerializer.Deserialize(text, SoundRecipeJson.Default.SoundRecipe);
            if (read is not null && string.IsNullOrEmpty(read.name)) read.name = Path.GetFileNameWithoutExtension(file);
            var check = SoundRecipeCheck.Run(read);
            cuts = check.Cuts;
            if (check.refused) refusal = string.Join("; ", check.Faults);
            else recipe = read;
        }
        catch (JsonException e)
        {
            refusal = $"it is not a valid recipe ({e.Message})";
        }
        catch (Exception e)
        {
            refusal = $"it cannot be read ({e.GetType().Name}: {e.Message})";
        }
        Volatile.Write(ref state, refusal is null ? Read : Refused);
    }

    private void RunRender(Func<SoundRecipe, float[]> render)
    {
        try
        {
            samples = render(recipe!);
        }
        catch (Exception e)
        {
            error = e;
        }
        Volatile.Write(ref state, Rendered);
    }
}
