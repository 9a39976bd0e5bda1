namespace Lullabun.Game.Core;

/// <summary>The one process-wide switch that lets taps and buttons act; closed at launch and at every scene load.</summary>
public static class CustomInputManager
{
    public static bool inputAllowed;
}
