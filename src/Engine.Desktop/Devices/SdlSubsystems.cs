/*
 * Keeps one table of SDL parts and whether each started, shared under a lock by the camera and
 * microphone backends. Ensure fills it on first request and Shutdown quits the parts that started,
 * then empties it.
 */
using SDL;

namespace Lullabun.Engine.Desktop;

/// <summary>Starts SDL's audio-recording and camera parts once each, on demand, and says once when one cannot start.</summary>
internal static class SdlSubsystems
{
    private static readonly Dictionary<SDL_InitFlags, bool> Started = new();

    public static bool Ensure(SDL_InitFlags part, string what)
    {
        lock (Started)
        {
            if (Started.TryGetValue(part, out var ok)) return ok;
            try
            {
                ok = SDL3.SDL_InitSubSystem(part);
                if (!ok) PlatformLog.Warning($"No {what} available: {SDL3.SDL_GetError()}");
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                ok = false;
                PlatformLog.Warning($"No {what} available: the SDL library could not be loaded ({e.Message}).");
            }
            // Failures are stored as well, so a part that cannot start is neither retried nor
            // logged again until Shutdown clears the table.
            Started[part] = ok;
            return ok;
        }
    }

    public static void Shutdown()
    {
        lock (Started)
        {
            foreach (var (part, ok) in Started)
                if (ok) SDL3.SDL_QuitSubSystem(part);
            Started.Clear();
        }
    }
}
