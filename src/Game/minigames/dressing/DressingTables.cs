using Lullabun.Engine;
using Lullabun.Game.Pet;
using Lullabun.Game.Pet.Model;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Dressing;

/// <summary>
/// The wardrobe's three tables with their prices: the looks are Lullabun's own (<see cref="LullabunWardrobe"/>, in
/// table order), the first three of each are always hers, the rest cost coins or one rewarded video (price 0).
/// </summary>
public static class DressingTables
{
    /// <summary>Row by row: the price in coins, 0 with <see cref="Video"/> for a video item, 0 alone for a free one.</summary>
    private const int Video = -1;

    private static readonly int[] RibbonPrices = [0, 0, 0, 40, 40, Video, 60, 60, Video, 90];
    private static readonly int[] UpperPrices = [0, 0, 0, 50, 60, Video, 70, 80, 90, Video, 120];
    private static readonly int[] LowerPrices = [0, 0, 0, 50, Video, 60, 70, 70, 90, Video, 120];

    public static ScriptableDressing Ribbons() => Table(LullabunWardrobe.Ribbons, RibbonPrices, "RIBBON_", DressingID.RIBBON_1);

    public static ScriptableDressing Upper() => Table(LullabunWardrobe.Upper, UpperPrices, "SUP_PART_", DressingID.SUP_PART_1);

    public static ScriptableDressing Lower() => Table(LullabunWardrobe.Lower, LowerPrices, "INF_PART_", DressingID.INF_PART_1);

    private static ScriptableDressing Table(IReadOnlyList<Material> looks, int[] prices, string prefix, DressingID first)
    {
        var table = new ScriptableDressing();
        for (var i = 0; i < looks.Count; i++)
        {
            var price = i < prices.Length ? prices[i] : 0;
            table.info.Add(new DressInfo
            {
                name = Enum.Parse<TraductionID>(prefix + (i + 1) + "_NAME"),
                _id = first + i,
                mat = looks[i],
                buyWithAds = price == Video,
                price = Math.Max(0, price),
            });
        }
        return table;
    }
}
