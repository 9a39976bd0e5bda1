using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Lullabun.Engine;

namespace Lullabun.Game.Services.Analytics;

/// <summary>
/// The analytics component of this computer: every event becomes one JSON line at the end of <c>analytics.jsonl</c>
/// in the data folder, with the time in UTC, the event's name, its parameters in the order they were given and the
/// screen the child was on. Nothing is sent anywhere. A line that cannot be written throws, for the service to report.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The class a screen gets when the game has named none: the scene showing.</summary>
    public const string SceneScreenClass = "Scene";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    private readonly ArrayBufferWriter<byte> buffer = new(256);

    private string? screenName;
    private string screenClass = SceneScreenClass;

    // The scene showing when the screen was named; once another scene shows, the screen is that scene.
    private string? screenScene;

    public void LogEvent(string eventName, IReadOnlyList<ParameterWrapper> parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        LineFiles.AppendLine(FileName, Line(eventName, parameters));
    }

    public void SetCurrentScreen(string screenName, string screenClass)
    {
        this.screenName = screenName;
        this.screenClass = string.IsNullOrEmpty(screenClass) ? SceneScreenClass : screenClass;
        screenScene = SceneLoader.ActiveScene.name;
    }

    /// <summary>The screen an event happens on: the one last named in this scene, else the scene itself.</summary>
    private (string name, string kind) CurrentScreen()
    {
        var scene = SceneLoader.ActiveScene.name;
        if (!string.IsNullOrEmpty(screenName) && screenScene == scene) return (screenName, screenClass);
        return (scene, SceneScreenClass);
    }

    /// <summary>One event as it is written: {"time":…,"event":…,"parameters":{…},"screen":…,"screenClass":…}.</summary>
    private string Line(string eventName, IReadOnlyList<ParameterWrapper> parameters)
    {
        buffer.Clear();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DeviceInfo.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters) WriteParameter(writer, parameter);
            writer.WriteEndObject();
            var (name, kind) = CurrentScreen();
            writer.WriteString("screen", name);
            writer.WriteString("screenClass", kind);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteParameter(Utf8JsonWriter writer, ParameterWrapper parameter)
    {
        switch (parameter.GetParameterType())
        {
            case ParameterWrapper.ParameterType.LONG when parameter.GetParameter() is long whole:
                writer.WriteNumber(parameter.parameterName, whole);
                break;
            // The number as the game rounded it ("#.##"); a value with no number form (not a number, infinite) stays text.
            case ParameterWrapper.ParameterType.DOUBLE
                when double.TryParse(parameter.GetValue(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number):
                writer.WriteNumber(parameter.parameterName, number);
                break;
            default:
                writer.WriteString(parameter.parameterName, parameter.GetValue());
                break;
        }
    }
}
