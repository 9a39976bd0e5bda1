namespace Lullabun.Game.Services.Localisation;

/// <summary>One row of the translation table: a text's identifier name and its words in each language.</summary>
public sealed class Traduction
{
    // Lower-case names because they are the JSON keys of the translation resource.
    public string id { get; set; } = "";
    public string en { get; set; } = "";
    public string es { get; set; } = "";
    public string de { get; set; } = "";
    public string fr { get; set; } = "";
    public string it { get; set; } = "";
    public string pt { get; set; } = "";
    public string ru { get; set; } = "";
    public string ch { get; set; } = "";
    public string ko { get; set; } = "";
    public string jp { get; set; } = "";
}
