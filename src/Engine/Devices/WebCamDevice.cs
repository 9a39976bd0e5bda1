namespace Lullabun.Engine;

/// <summary>A camera the device has: its name and whether it faces the player.</summary>
public readonly record struct WebCamDevice(string name, bool isFrontFacing);
