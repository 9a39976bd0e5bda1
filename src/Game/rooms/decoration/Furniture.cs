using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Rooms.Decoration;

/// <summary>One look of a furniture category: its name, what it puts on the room (a mesh, a material or both), its
/// picture and how it is paid for.</summary>
public sealed class Furniture
{
    public TraductionID name;

    /// <summary>Replaces the target's mesh when set.</summary>
    public Mesh? mesh;

    /// <summary>Replaces the target's material when set.</summary>
    public Material? mat;

    public Sprite? icon;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Unlocked by a rewarded video instead of coins.</summary>
    public bool videoReward;
}
