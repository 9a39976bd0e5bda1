namespace Lullabun.Game.Rewards;

/// <summary>A coin count as the labels show it; counts under a thousand come from a table, so counting up makes no garbage.</summary>
public static class CoinText
{
    private static readonly string[] SmallNumbers = BuildSmallNumbers();

    private static string[] BuildSmallNumbers()
    {
        var numbers = new string[1000];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }

    public static string Of(int value) =>
        value >= 0 && value < SmallNumbers.Length ? SmallNumbers[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
