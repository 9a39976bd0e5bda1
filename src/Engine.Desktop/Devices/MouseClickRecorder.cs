using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>
/// Records every press and release of the left mouse button as the window system reports it. Raylib keeps only the
/// button's state at each poll, so a click whose press and release arrive between two polls would vanish; a child's
/// quick tap must count. Where the bundled raylib's symbol table can be read (Linux), the recorder sits in front of
/// raylib's own button handler and passes everything on; elsewhere it stays off and input is raylib's alone.
/// </summary>
public static unsafe class MouseClickRecorder
{
    private const int Capacity = 64;
    private const int LeftButton = 0;

    private static readonly bool[] Downs = new bool[Capacity];
    private static readonly Vector2[] Places = new Vector2[Capacity];
    private static int count;
    private static delegate* unmanaged<nint, int, int, int, void> raylibHandler;
    private static Location? located;

    public static bool installed { get; private set; }

    /// <summary>Finds raylib's library and the button setter in its symbol table: it needs no window, so the host does it
    /// while the window opens. <see cref="Install"/> does it itself when nobody did.</summary>
    public static void Prepare()
    {
        if (located is not null || !OperatingSystem.IsLinux()) return;
        try
        {
            located = Locate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            located = new Location(null, 0, 0, e.Message);
        }
    }

    /// <summary>Puts the recorder in front of raylib's button handler of the open window; false (logged) when it cannot.</summary>
    public static bool Install()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        Prepare();
        if (located is not { library: { } library } at) return Refuse(located?.problem ?? "raylib's library was not found");
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return Refuse("raylib's window was not found");
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow))
            return Refuse("raylib's library could not be opened");
        // An exported function tells where the library was loaded; the unexported setter lies at its own offset from there.
        var loadedAt = initWindow - (nint)at.initAt;
        var setter = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(loadedAt + (nint)at.setterAt);
        raylibHandler = setter(window, &OnButton);
        if (raylibHandler == null) return Refuse("raylib had no button handler to sit in front of");
        installed = true;
        return true;
    }

    private static Location Locate()
    {
        var library = LoadedRaylib();
        if (library is null) return new Location(null, 0, 0, "raylib's library was not found");
        var symbols = ElfSymbols.Find(library, "glfwSetMouseButtonCallback", "InitWindow");
        if (!symbols.TryGetValue("glfwSetMouseButtonCallback", out var setterAt) || !symbols.TryGetValue("InitWindow", out var initAt))
            return new Location(null, 0, 0, "raylib's library carries no symbol table");
        return new Location(library, setterAt, initAt, null);
    }

    /// <summary>Raylib's library and where its button setter and an exported function lie in it, or why they were not found.</summary>
    private sealed record Location(string? library, ulong setterAt, ulong initAt, string? problem);

    private static bool Refuse(string why)
    {
        PlatformLog.Information($"Quick clicks are read from raylib's state only: {why}.");
        return false;
    }

    private static string? LoadedRaylib()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is 0 or 1 && count < Capacity)
        {
            Downs[count] = action == 1;
            Places[count] = Raylib.GetMousePosition();
            count++;
        }
        raylibHandler(window, button, action, mods);
    }

    /// <summary>Hands the presses and releases since the last call to the engine, in order, at their places (origin bottom left).</summary>
    public static void FeedTo(InputFeed feed, int screenHeight)
    {
        for (var i = 0; i < count; i++) feed.Pointer(new Vector2(Places[i].X, screenHeight - Places[i].Y), Downs[i]);
        count = 0;
    }
}
