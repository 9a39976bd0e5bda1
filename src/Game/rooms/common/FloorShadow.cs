using Lullabun.Engine;

namespace Lullabun.Game.Rooms.Common;

/// <summary>A soft shadow that stays on the floor under whatever it follows: it slides along when she walks, and stays
/// down when she hops.</summary>
public sealed class FloorShadow : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = target.position;
        transform.position = new Vector3(p.X, transform.position.Y, p.Z);
    }
}
