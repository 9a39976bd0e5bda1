using Lullabun.Engine;

namespace Lullabun.Game.Minigames.Dishwashing;

/// <summary>The named physics layers the sink's rays look through ("Soap", "Dish"): each gets the first free layer
/// number the first time it is asked for, so scenes that name layers of their own never share a number with it.</summary>
public static class SceneLayers
{
    /// <summary>Layers below this one belong to the engine's own names.</summary>
    private const int FirstGameLayer = 8;

    public static int Ensure(string name)
    {
        var layer = LayerMask.NameToLayer(name);
        if (layer >= 0) return layer;
        for (var i = FirstGameLayer; i < 32; i++)
        {
            if (LayerMask.LayerToName(i).Length != 0) continue;
            LayerMask.Define(i, name);
            return i;
        }
        return 0;
    }
}
