using Lullabun.Engine;

namespace Lullabun.Game.Core;

/// <summary>The game's one logging call: writes debug, warning and error lines to the platform log while allowed.</summary>
public sealed class LogManager : PersistentService<LogManager>
{
    /// <summary>How serious a game log line is.</summary>
    public enum LogType
    {
        DEBUG = 0,
        WARNING = 1,
        ERROR = 2,
    }

    public bool allowLogs = true;

    protected override void Awake() => ClaimInstance();

    public static void Log(string text, LogType type)
    {
        var current = instance;
        if (current == null || !current.allowLogs) return;
        switch (type)
        {
            case LogType.WARNING:
                PlatformLog.Warning("Warning: " + text);
                break;
            case LogType.ERROR:
                PlatformLog.Error("Error: " + text);
                break;
            default:
                PlatformLog.Information("Debug: " + text);
                break;
        }
    }
}
