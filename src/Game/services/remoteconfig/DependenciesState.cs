namespace Lullabun.Game.Services.RemoteConfig;

/// <summary>The outcome of the remote-configuration component's dependency check.</summary>
public enum DependenciesState
{
    NONE = 0,
    ERROR = 1,
    INITIALIZED = 2,
}
