using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

/// <summary>Lullabun's needs, experience and level, reached through its static operations.</summary>
public sealed partial class PlayerStatus : Behaviour
{
    private static PlayerStatus? instance;

    protected override void Awake()
    {
        // A second copy quietly leaves the first one in charge.
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static PlayerStatus? GetInstance() => instance;

    public static bool IsInitialized() => instance != null;

    public static void AddExperience(int amount)
    {
        if (instance == null)
        {
            LogManager.Log("PlayerStatus is null", LogManager.LogType.ERROR);
            return;
        }
        instance.CustomAddExperience(amount);
    }

    // Experience and levels arrive with the pet status itself.
    partial void CustomAddExperience(int amount);
}
