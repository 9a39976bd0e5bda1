namespace Lullabun.Engine;

/// <summary>Where the answer to a permission request is told.</summary>
public sealed class PermissionCallbacks
{
    public event Action<string>? PermissionGranted;
    public event Action<string>? PermissionDenied;

    internal void RaiseGranted(string permission) => PermissionGranted?.Invoke(permission);
    internal void RaiseDenied(string permission) => PermissionDenied?.Invoke(permission);
}
