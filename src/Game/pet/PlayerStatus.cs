using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Pet;

/// <summary>Lullabun's needs, experience and level, reached through its static operations.</summary>
public sealed partial class PlayerStatus : PersistentService<PlayerStatus>
{
    // A second copy quietly leaves the first one in charge.
    protected override bool ReportsDuplicates => false;

    protected override void Awake() => ClaimInstance();

    public static void AddExperience(int amount)
    {
        // Looked up in a statement of its own: a call to an empty partial method is compiled away together with its receiver.
        var status = InstanceOrReport();
        status?.CustomAddExperience(amount);
    }

    // Experience and levels arrive with the pet status itself.
    partial void CustomAddExperience(int amount);
}
