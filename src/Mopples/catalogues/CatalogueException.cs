namespace Mopples;

/// <summary>A catalogue that cannot be used. The field is a JSON path, such as <c>$.schemes[2].cells</c>.</summary>
public sealed class CatalogueException(string file, string field, string reason)
    : Exception($"{file}: {field}: {reason}");
