namespace Lullabun.Engine;

/// <summary>Permission checks and requests for the camera and the microphone; granted unless a setting denies them.</summary>
public static class Permission
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";

    private static readonly HashSet<string> Denied = new(StringComparer.Ordinal);

    public static bool HasUserAuthorizedPermission(string permission) => !Denied.Contains(permission);

    /// <summary>Asks for a permission; the answer comes at once through the callbacks.</summary>
    public static void RequestUserPermission(string permission, PermissionCallbacks? callbacks = null)
    {
        var granted = HasUserAuthorizedPermission(permission);
        PlatformLog.Information($"Permission {permission} was {(granted ? "granted" : "denied")}.");
        if (granted) callbacks?.RaiseGranted(permission);
        else callbacks?.RaiseDenied(permission);
    }

    /// <summary>Makes the platform refuse a permission (the --deny setting, tests).</summary>
    public static void Deny(string permission) => Denied.Add(permission);

    public static void Allow(string permission) => Denied.Remove(permission);

    public static void ResetAll() => Denied.Clear();
}
