using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Cake;

/// <summary>One cake box: its material and picture. Boxes are never bought.</summary>
public sealed class Box
{
    public BoxID id;
    public Material? mat;
    public Sprite? icon;
}
