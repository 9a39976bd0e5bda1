using Lullabun.Engine;
using Lullabun.Game.Core.Art;

namespace Lullabun.Game.Rooms.Kitchen;

/// <summary>The kitchen's own little pictures: a crumb for the bites, the food card and its hunger bar.</summary>
public static class KitchenArt
{
    public static Sprite? Crumb() => PictureCache.Get("KitchenCrumb", 64, 64, p =>
        p.Path(new VectorPath().MoveTo(32, 6).LineTo(56, 22).LineTo(50, 54).LineTo(16, 58).LineTo(8, 26).Close(), VectorPaint.Fill(Color.white)));

    /// <summary>A food card: a cream rounded card with a soft lilac edge.</summary>
    public static Sprite? Card() => PictureCache.Get("FoodCard", 192, 256, p =>
    {
        p.RoundRect(6, 10, 180, 240, 34, VectorPaint.Fill(Color.FromHex("#C9B3F2")));
        p.RoundRect(6, 4, 180, 236, 34, VectorPaint.Fill(Color.FromHex("#FFF9F1")));
        p.RoundRect(20, 16, 152, 140, 26, VectorPaint.Fill(Color.FromHex("#FFE9D6")));
    }, new Vector4(40, 40, 40, 40));

    /// <summary>A small drumstick-and-heart mark of hunger, beside the card's bar.</summary>
    public static Sprite? Hunger() => PictureCache.Get("FoodHunger", 96, 96, p =>
    {
        p.Heart(48, 14, 80, VectorPaint.Fill(Color.FromHex("#FF6F9E")));
        p.Heart(48, 24, 50, VectorPaint.Fill(Color.FromHex("#FFB8D2")));
    });
}
