using System.Globalization;

namespace Lullabun.Game.Services.Analytics;

/// <summary>One named event parameter with its value as text; a string parameter with no text is empty.</summary>
public sealed class ParameterWrapper
{
    /// <summary>The kind of value a parameter carries.</summary>
    public enum ParameterType
    {
        STRING = 0,
        LONG = 1,
        DOUBLE = 2,
    }

    public readonly string parameterName;
    public readonly string parameterValue;
    public readonly bool isNull;
    public readonly ParameterType parameterType;
    public readonly object? parameter;

    public ParameterWrapper(string _parameterName, string? _parameterValue)
    {
        parameterName = _parameterName;
        parameterValue = _parameterValue ?? "";
        parameterType = ParameterType.STRING;
        isNull = string.IsNullOrEmpty(_parameterValue);
        parameter = isNull ? null : parameterValue;
    }

    public ParameterWrapper(string _parameterName, long _parameterValue)
    {
        parameterName = _parameterName;
        parameterValue = _parameterValue.ToString(CultureInfo.InvariantCulture);
        parameterType = ParameterType.LONG;
        parameter = _parameterValue;
    }

    public ParameterWrapper(string _parameterName, double _parameterValue)
    {
        parameterName = _parameterName;
        // "#.##" writes nothing at all for a value that rounds to zero; the parameter is never empty, so that reads "0".
        var text = _parameterValue.ToString("#.##", CultureInfo.InvariantCulture);
        parameterValue = text.Length == 0 ? "0" : text;
        parameterType = ParameterType.DOUBLE;
        parameter = _parameterValue;
    }

    public object? GetParameter() => parameter;
    public ParameterType GetParameterType() => parameterType;
    public bool GetIsNull() => isNull;
    public string GetValue() => parameterValue;
}
