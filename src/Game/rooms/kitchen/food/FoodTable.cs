namespace Lullabun.Game.Rooms.Kitchen.Food;

/// <summary>
/// The authored food catalogue: an apple, a banana and a carrot (owned from the start, so eaten for free), then foods
/// bought at every feeding, two of them given for watching a video. Bigger meals fill more of her hunger.
/// </summary>
public static class FoodTable
{
    public static FoodScriptable Catalogue()
    {
        var table = new FoodScriptable();
        Add(table, FOOD_ID.FOOD_1, 0, 2);
        Add(table, FOOD_ID.FOOD_2, 0, 2);
        Add(table, FOOD_ID.FOOD_3, 0, 2);
        Add(table, FOOD_ID.FOOD_4, 10, 3);
        Add(table, FOOD_ID.FOOD_5, 15, 4);
        Add(table, FOOD_ID.FOOD_6, 20, 5);
        Add(table, FOOD_ID.FOOD_7, 25, 6);
        Add(table, FOOD_ID.FOOD_8, 0, 4, video: true);
        Add(table, FOOD_ID.FOOD_9, 30, 5);
        Add(table, FOOD_ID.FOOD_10, 0, 3, video: true);
        return table;
    }

    private static void Add(FoodScriptable table, FOOD_ID id, int price, int weight, bool video = false) =>
        table.info.Add(new FoodInfo
        {
            id = id,
            icon = FoodPictures.Of(id),
            foodTemplate = FoodModels.Template(id),
            price = price,
            weight = weight,
            videoReward = video,
        });
}
