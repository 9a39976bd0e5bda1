using Lullabun.Engine;

namespace Lullabun.Game.Core;

/// <summary>The rule every persistent service follows: the first copy becomes the instance, a second one reports and removes itself.</summary>
public static class SingleInstance
{
    /// <summary>Makes <paramref name="self"/> the instance, or reports the duplicate, destroys its object and returns false.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot == null)
        {
            slot = self;
            return true;
        }
        PlatformLog.Error("Error: " + self.name + " duplicated");
        EngineObject.Destroy(self.gameObject);
        return false;
    }
}
