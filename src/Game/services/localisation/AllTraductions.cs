namespace Lullabun.Game.Services.Localisation;

/// <summary>The translation resource as a whole: every row of the sheet, in sheet order.</summary>
public sealed class AllTraductions
{
    public Traduction[] allTraductions { get; set; } = [];
}
