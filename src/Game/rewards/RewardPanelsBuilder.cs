namespace Lullabun.Game.Rewards;

/// <summary>The three full-screen panels "Core" creates once for the whole run: the coin reward, the level-up and the shop.</summary>
public static class RewardPanelsBuilder
{
    public static void Build()
    {
        RewardPanelBuilder.Build();
        LevelUpPanelBuilder.Build();
        ShopPanelBuilder.Build();
    }
}
