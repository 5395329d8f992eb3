using System.Globalization;

namespace ValmoranFramework.Localizaiton;

/// <summary>Formats each value of a text as usual, and sets it apart from the text around it.</summary>
internal sealed class IsolatedValues : IFormatProvider, ICustomFormatter
{
    public static IsolatedValues Each { get; } = new();

    public object? GetFormat(Type? type) => type == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? value, IFormatProvider? provider) => Label.Isolated(
        value is IFormattable formattable ? formattable.ToString(format, CultureInfo.CurrentCulture) : $"{value}");
}
