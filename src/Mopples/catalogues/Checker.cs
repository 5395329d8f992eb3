using System.Runtime.CompilerServices;

namespace Mopples;

/// <summary>Authored data with rules of its own beyond its shape.</summary>
public interface ICheckable
{
    void Check(Checker check);
}

/// <summary>
/// States the rules of one record of a catalogue. The first broken rule throws a <see cref="CatalogueException"/>;
/// the field it names is the argument as the caller wrote it.
/// </summary>
public sealed class Checker(string file, string path = "$")
{
    public void That<T>(T value, bool holds, string reason, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (!holds)
            throw new CatalogueException(file, $"{path}.{field}", reason);
    }

    public void AtLeast(double value, double min, [CallerArgumentExpression(nameof(value))] string field = "") =>
        That(value, value >= min, $"must be at least {min}, but is {value}", field);

    public void Between(
        double value, double min, double max, [CallerArgumentExpression(nameof(value))] string field = "") =>
        That(value, value >= min && value <= max, $"must be from {min} to {max}, but is {value}", field);

    public void NotBlank(string value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        That(value, !string.IsNullOrWhiteSpace(value), "must not be empty", field);

    public void Defined<T>(T value, [CallerArgumentExpression(nameof(value))] string field = "")
        where T : struct, Enum =>
        That(value, Enum.IsDefined(value), $"must be one of {string.Join(", ", Enum.GetNames<T>())}", field);

    public void Record(ICheckable? value, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        That(value, value is not null, "must not be null", field);
        value!.Check(new Checker(file, $"{path}.{field}"));
    }

    /// <summary>The list is long enough and each of its records keeps its own rules.</summary>
    public void Each<T>(
        IReadOnlyList<T> list, int atLeast = 1, [CallerArgumentExpression(nameof(list))] string field = "")
        where T : ICheckable
    {
        That(list, list.Count >= atLeast, $"must hold at least {atLeast}, but holds {list.Count}", field);
        for (var i = 0; i < list.Count; i++)
            Record(list[i], $"{field}[{i}]");
    }

    /// <summary>One member of the list's records rises strictly from each record to the next.</summary>
    public void Ascending<T>(
        IReadOnlyList<T> list, Func<T, int> key, string member,
        [CallerArgumentExpression(nameof(list))] string field = "")
    {
        for (var i = 1; i < list.Count; i++)
            That(list, key(list[i]) > key(list[i - 1]), "must be above the one before", $"{field}[{i}].{member}");
    }
}
