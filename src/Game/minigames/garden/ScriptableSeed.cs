using Lullabun.Engine;
using Lullabun.Game.Services.Localisation;

namespace Lullabun.Game.Minigames.Garden;

/// <summary>The seed table: every seed the garden sells, with its growth time, prices, reward, plant and pictures.</summary>
public sealed class ScriptableSeed
{
    /// <summary>Seed kinds; the names are stored in the data store and matched exactly.</summary>
    public enum SeedID
    {
        NONE = 0,
        ROSE = 1,
        DAISY = 2,
        TULIP = 3,
        BLUE_FLOWER = 4,
        TURNIP = 5,
        CARROT = 6,
        BRUSSEL = 7,
        CAULFLOWER = 8,
        PUMPKIN = 9,
    }

    /// <summary>One row of the table.</summary>
    public sealed class Seed
    {
        public SeedID seedID;
        public double timeToGrow;
        public bool buyWithAds;
        public int price;
        public int rewardCoins;

        /// <summary>The plant shown in the plot: child 0 the young plant, child 1 the ripe plant.</summary>
        public Prefab? plant;

        public bool is3DModel;
        public Sprite? icon;
        public Sprite? plantSprite;
        public Sprite? seedSprite;
        public TraductionID nameID;
    }

    public List<Seed?>? seeds = [];
}
