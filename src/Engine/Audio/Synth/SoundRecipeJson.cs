using System.Text.Json.Serialization;

namespace Lullabun.Engine;

/// <summary>Reads sound recipes with code written at build time, so that the first recipe read costs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SoundRecipe))]
internal sealed partial class SoundRecipeJson : JsonSerializerContext
{
}
