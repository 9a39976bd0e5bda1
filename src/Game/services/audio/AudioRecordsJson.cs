using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lullabun.Game.Services.Audio;

/// <summary>Reads the music and sound records with code written at build time: the first scene waits for them while the
/// window opens, and a reflected first read of each record type would cost it tens of milliseconds. The options are the
/// general record reader's.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ScriptableMusic))]
[JsonSerializable(typeof(ScriptableSounds))]
internal sealed partial class AudioRecordsJson : JsonSerializerContext
{
}
