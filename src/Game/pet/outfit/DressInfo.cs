using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Pet;

/// <summary>One wardrobe item: its name, identifier, look and price.</summary>
public sealed class DressInfo
{
    public TraductionID name;
    public DressingID _id;
    public Material? mat;
    public bool buyWithAds;
    public int price;
}
