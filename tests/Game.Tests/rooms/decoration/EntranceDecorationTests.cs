/*
 * Tests how looks are previewed, bought, unlocked by a video, selected and restored in the
 * entrance's decoration mode. A test opens the room, sets up coins or saved looks, enters
 * decoration mode, then works through Choose, Next or Previous and Select, which tap the real
 * buttons. A preview changes only the room, while a selection also changes the save data, so the
 * tests compare the decorator's state, the materials and meshes in the scene, and the saved
 * values. Looks are counted from zero throughout, but the names of the saved ownership entries
 * count from one. The last test checks the catalogues of the other rooms too.
 */
using Lullabun.Game.Core;
using Lullabun.Game.Pet;
using Lullabun.Game.Services.Ads.Local;
using Lullabun.Game.Rooms.Decoration;
using Lullabun.Game.Tests.Rooms.Entrance;
using Category = Lullabun.Game.Rooms.Decoration.EntranceDecorator.FurnitureID;

namespace Lullabun.Game.Tests.Rooms.Decoration;

public sealed class EntranceDecorationTests : IDisposable
{
    private readonly EntranceRig rig = new();

    public void Dispose() => rig.Dispose();

    private HeadlessHost Host => rig.Host;
    private EntranceDecorator Decorator => rig.Decorator;

    /// <summary>
    /// The button's text must be its first child for this to find it.
    /// </summary>
    private Text PurchaseLabel => Decorator.purchaseButton!.transform.GetChild(0).GetComponent<Text>()!;
    private Sprite? PurchaseSprite => ((Image)Decorator.purchaseButton!.targetGraphic!).sprite;

    /// <summary>
    /// Finds the button by the category's number in the hierarchy, then waits up to a second for
    /// input to be allowed, so that the taps that follow are accepted.
    /// </summary>
    private void Choose(Category category)
    {
        rig.Tap(rig.Decorator.transform.Find("Content/Safe area/Categories/Category " + (int)category + "/Button")!.GetComponent<Button>()!);
        Assert.True(Host.RunUntil(() => CustomInputManager.inputAllowed, 1));
    }

    /// <summary>
    /// Runs a frame after each tap, so that every tap is handled as a step of its own.
    /// </summary>
    private void Next(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            rig.Tap(rig.Button("Next"));
            Host.Step();
        }
    }

    private void Previous(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            rig.Tap(rig.Button("Previous"));
            Host.Step();
        }
    }

    /// <summary>
    /// One button buys, starts a video or selects, depending on the look in preview; its label
    /// tells which.
    /// </summary>
    private void Select()
    {
        rig.Tap(rig.Button("Purchase"));
        Host.Step();
    }

    private Material? WallMaterial => Decorator.meshRenderer_Wall!.material;
    /// <summary>
    /// Gives the decorator's own catalogue entry, so a test can also change a price through it.
    /// </summary>
    private Furniture Look(Category category, int index) => Decorator.Catalogue((int)category)!.furnitureInfoList[index];

    private void GiveCoins(int coins) => SaveManager.AddCoins(coins, "TEST", false);

    [Fact]
    public void LookZeroOfEveryCategoryIsOwnedAndTheSavedOneShowsSelectedOnGreen()
    {
        rig.Open();
        rig.EnterDecoration();
        // NONE stands for no category and has no button to tap.
        foreach (var category in Enum.GetValues<Category>().Where(c => c != Category.NONE))
        {
            Choose(category);
            Assert.Equal(0, Decorator.PreviewIndex((int)category));
            Assert.True(Decorator.IsOwned((int)category, 0));
            Assert.Equal("Selected", PurchaseLabel.text);
            Assert.Same(Decorator.greenButtonSprite, PurchaseSprite);
        }
        // The panel came up once, on the first category.
        Assert.Equal(RoomDecorator.PanelRestY, Decorator.selectionPanel!.anchoredPosition.Y);
    }

    [Fact]
    public void SteppingStopsAtTheFirstAndTheLastLook()
    {
        rig.Open();
        rig.EnterDecoration();
        Choose(Category.FLOOR);
        Previous();
        Assert.Equal(0, Decorator.PreviewIndex((int)Category.FLOOR));
        // Nine taps are more than the catalogue holds: from 0 the first four lead to 4 and the
        // other five change nothing.
        Next(9);
        Assert.Equal(4, Decorator.PreviewIndex((int)Category.FLOOR));
        Assert.Same(Look(Category.FLOOR, 4).mat, Decorator.meshRenderer_Floor!.material);
        Assert.Equal(Look(Category.FLOOR, 4).price + " <sprite=0>", PurchaseLabel.text);
        Assert.Same(Decorator.defaultButtonSprite, PurchaseSprite);
        // At the last look Next must not count on past the end: the index stays at 4, so a single
        // Previous already gives 3.
        Next();
        Previous();
        Assert.Equal(3, Decorator.PreviewIndex((int)Category.FLOOR));
        Assert.Equal("AD <sprite=1>", PurchaseLabel.text);
    }

    [Fact]
    public void AnUnboughtPreviewGoesAwayOnAnotherCategoryAndOnLeaving()
    {
        rig.Open();
        rig.EnterDecoration();
        Choose(Category.WALL);
        Next(2);
        Assert.Same(Look(Category.WALL, 2).mat, WallMaterial);
        // Only a preview was shown on the wall, so choosing another category puts the saved look 0
        // back.
        Choose(Category.FLOOR);
        Assert.Same(Look(Category.WALL, 0).mat, WallMaterial);

        Choose(Category.DOOR);
        Next(4);
        // The door is made of several renderers, and each must take the look's mesh as well as its
        // material.
        Assert.All(Decorator.meshRenderer_Door, door => Assert.Same(Look(Category.DOOR, 4).mesh, door!.GetComponent<MeshFilter>()!.mesh));
        rig.LeaveDecoration();
        Assert.All(Decorator.meshRenderer_Door, door => Assert.Same(Look(Category.DOOR, 0).mat, door!.material));
        Assert.All(Decorator.meshRenderer_Door, door => Assert.Same(Look(Category.DOOR, 0).mesh, door!.GetComponent<MeshFilter>()!.mesh));
        // The category stays chosen, so the panel does not come up again on the next visit.
        Assert.Equal(Category.DOOR, Decorator.actualFurnitureID);
    }

    [Fact]
    public void BuyingALookPaysItsPriceKeepsItAndGivesOneExperience()
    {
        rig.Open();
        GiveCoins(100);
        // Read before the purchase, so that the single point can be told from experience gained
        // earlier.
        var experience = PlayerStatus.GetTotalExperienceValue();
        rig.EnterDecoration();
        Choose(Category.WALL);
        Next();
        var price = Look(Category.WALL, 1).price;
        Select();

        // The balance drops at once by the look's full price; only the label takes time to follow.
        Assert.Equal(100 - price, SaveManager.CurrentCoins);
        // The decoration counter counts the coins down, as every coin label does.
        Host.Run(1.0);
        Assert.Equal((100 - price).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Canvases.coinsDecorationText!.text);
        Assert.Equal("Selected", PurchaseLabel.text);
        Assert.Same(Decorator.greenButtonSprite, PurchaseSprite);
        Assert.Equal(experience + 1, PlayerStatus.GetTotalExperienceValue());
        Assert.Contains(rig.analytics.events, e => e.Contains("REASON=DECORATION ENTRANCE_WALL WALL", StringComparison.Ordinal));

        // Leaving decoration mode saves it: the next start of the game shows the wallpaper bought.
        rig.LeaveDecoration();
        Assert.Equal(1, Preferences.GetInt("ENTRANCE_WALL"));
        // Look 1 is the second in the list, so its ownership entry carries a 2, while the chosen
        // look above is saved as 1.
        Assert.Equal(1, Preferences.GetInt("ENTRANCE_WALL_2_PURCHASED"));
        Assert.Same(Look(Category.WALL, 1).mat, WallMaterial);
    }

    [Fact]
    public void TooFewCoinsChangeNothingAndPlayTheRefusal()
    {
        rig.Open();
        GiveCoins(10);
        rig.EnterDecoration();
        Choose(Category.RUG);
        Next();
        Select();
        // A refused purchase must leave the coins, the ownership and the saved look as they were.
        Assert.Equal(10, SaveManager.CurrentCoins);
        Assert.False(Decorator.IsOwned((int)Category.RUG, 1));
        Assert.Equal(0, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_RUG));
        Assert.Equal(Look(Category.RUG, 1).price + " <sprite=0>", PurchaseLabel.text);
        Assert.Contains(Host.Log.Lines, l => l.text == "Debug: Sound: UI_CANT_PURCHASE_ITEM");
        // The preview stays on the room until the child moves on.
        Assert.Same(Look(Category.RUG, 1).mesh, Decorator.meshRenderer_Rug!.GetComponent<MeshFilter>()!.mesh);
    }

    [Fact]
    public void AVideoLookIsNeverPaidForWithCoins()
    {
        rig.Open();
        // With 500 coins in hand, a missing payment cannot be put down to a lack of money.
        GiveCoins(500);
        var experience = PlayerStatus.GetTotalExperienceValue();
        rig.EnterDecoration();
        Choose(Category.WALL);
        Next(3);
        Assert.True(Look(Category.WALL, 3).videoReward);
        Select();
        // No video has been watched, so nothing is granted.
        Assert.Equal(500, SaveManager.CurrentCoins);
        Assert.False(Decorator.IsOwned((int)Category.WALL, 3));
        Assert.Equal(experience, PlayerStatus.GetTotalExperienceValue());
        Assert.Equal("AD <sprite=1>", PurchaseLabel.text);
    }

    [Fact]
    public void AVideoWatchedToItsEndUnlocksTheLookWithoutCoinsOrExperience()
    {
        rig.Open();
        GiveCoins(500);
        var experience = PlayerStatus.GetTotalExperienceValue();
        rig.EnterDecoration();
        // The local ads service needs its loading time first, so the video is ready when the
        // button is tapped.
        Host.Run(LocalAdsService.LoadSeconds + 0.1);
        Choose(Category.DOOR);
        Next(3);
        Assert.True(Look(Category.DOOR, 3).videoReward);
        Select();
        // The tap only starts the video. The look must not be granted before the video has run to
        // its end.
        Assert.False(Decorator.IsOwned((int)Category.DOOR, 3));
        Host.Run(RewardedVideoPage.VideoSeconds + 0.5);

        Assert.True(Decorator.IsOwned((int)Category.DOOR, 3));
        // The unlocked look is also saved as the chosen one, without a second tap.
        Assert.Equal(3, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_DOOR));
        Assert.Equal("Selected", PurchaseLabel.text);
        Assert.Same(Decorator.greenButtonSprite, PurchaseSprite);
        Assert.Equal(500, SaveManager.CurrentCoins);
        Assert.Equal(experience, PlayerStatus.GetTotalExperienceValue());
    }

    [Fact]
    public void ALookPricedNothingIsTakenAtOnceWithoutCoinsOrExperience()
    {
        rig.Open();
        GiveCoins(30);
        var experience = PlayerStatus.GetTotalExperienceValue();
        // Set before decoration mode is entered, so the label and the purchase both work with the
        // price of zero.
        Look(Category.WREATH, 2).price = 0;
        rig.EnterDecoration();
        Choose(Category.WREATH);
        Next(2);
        Select();
        Assert.True(Decorator.IsOwned((int)Category.WREATH, 2));
        Assert.Equal(2, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_WREATH));
        Assert.Equal(30, SaveManager.CurrentCoins);
        Assert.Equal(experience, PlayerStatus.GetTotalExperienceValue());
        Assert.Equal("Selected", PurchaseLabel.text);
    }

    [Fact]
    public void AnOwnedLookIsSelectedWithoutPaying()
    {
        rig.Open(() =>
        {
            // Entry 3 belongs to look 2, which is thus owned but not chosen: the saved floor is
            // still look 0.
            SaveManager.SetData(SaveManager.BOOL_Data.ENTRANCE_FLOOR_3_PURCHASED, true);
            SaveManager.SaveData();
        });
        rig.EnterDecoration();
        Choose(Category.FLOOR);
        Next(2);
        // An owned look that is not the chosen one offers Select on the default button, in place
        // of a price.
        Assert.Equal("Select", PurchaseLabel.text);
        Assert.Same(Decorator.defaultButtonSprite, PurchaseSprite);
        Select();
        Assert.Equal(2, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_FLOOR));
        Assert.Equal("Selected", PurchaseLabel.text);
    }

    /// <summary>
    /// Five looks make 0 to 4 the valid range, so 7 and 5 both show look 4 and -3 shows look 0.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(5, 4)]
    [InlineData(-3, 0)]
    public void ADamagedSavedLookShowsTheNearestLookAndTheStoreKeepsItsValue(int saved, int shown)
    {
        rig.Open(() =>
        {
            SaveManager.SetData(SaveManager.INT_Data.ENTRANCE_WALL, saved);
            SaveManager.SaveData();
        });
        Assert.Same(Look(Category.WALL, shown).mat, WallMaterial);
        rig.EnterDecoration();
        Choose(Category.WALL);
        Assert.Equal(shown, Decorator.PreviewIndex((int)Category.WALL));
        // The value is brought into range only for showing; neither opening the room nor choosing
        // the category writes it back.
        Assert.Equal(saved, SaveManager.GetData(SaveManager.INT_Data.ENTRANCE_WALL));
        Assert.DoesNotContain(Host.Log.Lines, l => l.text.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryCatalogueHasFiveNamedLooksAndLookZeroIsFree()
    {
        rig.Open();
        foreach (var catalogue in new[] { EntranceFurniture.Wall(), EntranceFurniture.Floor(), EntranceFurniture.Door(), EntranceFurniture.Rug(), EntranceFurniture.Wreath(),
                     KitchenFurniture.Wall(), KitchenFurniture.Floor(), KitchenFurniture.Curtains(), KitchenFurniture.Tablecloth(), KitchenFurniture.Hanger(),
                     BedroomFurniture.Wall(), BedroomFurniture.Floor(), BedroomFurniture.Picture(), BedroomFurniture.Rug(), BedroomFurniture.Quilt(),
                     GardenFurniture.Wall(), GardenFurniture.Floor(), GardenFurniture.Fence(), GardenFurniture.Tile(), GardenFurniture.WateringCan() })
        {
            Assert.Equal(ScriptableFurniture.MaxLooks, catalogue.count);
            Assert.Equal(0, catalogue.furnitureInfoList[0].price);
            Assert.All(catalogue.furnitureInfoList, look => Assert.NotNull(look.mat));
            Assert.All(catalogue.furnitureInfoList, look => Assert.EndsWith("_NAME", look.name.ToString(), StringComparison.Ordinal));
            // Each catalogue needs at least one look that is unlocked by a video.
            Assert.Contains(catalogue.furnitureInfoList, look => look.videoReward);
            // The price matters only for looks that are not unlocked by a video; a video look
            // passes with any price.
            Assert.All(catalogue.furnitureInfoList, look => Assert.True(look.videoReward || look.price >= 0));
        }
    }
}
