using Lullabun.Game.Services.Localisation;
using static Lullabun.Game.Minigames.Garden.ScriptableSeed;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>
/// The garden's seed table, in seed order: quick flowers first, the big vegetables last (they take longer and pay more).
/// The first seed is free, the bluebell is a free video seed, the carrot costs coins but is paid with a video too.
/// </summary>
public static class GardenSeeds
{
    private static readonly (SeedID id, double seconds, bool video, int price, int reward, bool model3D)[] Rows =
    [
        (SeedID.ROSE, 30, false, 0, 10, false),
        (SeedID.DAISY, 60, false, 20, 35, false),
        (SeedID.TULIP, 120, false, 30, 50, false),
        (SeedID.BLUE_FLOWER, 180, true, 0, 40, false),
        (SeedID.TURNIP, 300, false, 50, 80, true),
        (SeedID.CARROT, 300, true, 40, 70, true),
        (SeedID.BRUSSEL, 600, false, 80, 130, true),
        (SeedID.CAULFLOWER, 900, false, 100, 160, true),
        (SeedID.PUMPKIN, 1800, false, 150, 250, true),
    ];

    public static ScriptableSeed Table()
    {
        var table = new ScriptableSeed { seeds = [] };
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            table.seeds.Add(new Seed
            {
                seedID = row.id,
                timeToGrow = row.seconds,
                buyWithAds = row.video,
                price = row.price,
                rewardCoins = row.reward,
                plant = PlantModels.Template(row.id),
                is3DModel = row.model3D,
                icon = GardenArt.SeedPacket(row.id),
                plantSprite = GardenArt.Plant(row.id),
                seedSprite = GardenArt.Seed(row.id),
                nameID = TraductionID.SEED_1_NAME + i,
            });
        }
        return table;
    }
}
