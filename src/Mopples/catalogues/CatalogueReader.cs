/*
 * Deserialises a catalogue through CatalogueJson, runs its own Check, and turns parse and file
 * errors into a CatalogueException; one thrown inside the try passes both catches unchanged.
 */
using System.Text.Json;

namespace Mopples;

public static class CatalogueReader
{
    /// <summary>Reads and checks a shipped file. The type must be listed on <see cref="CatalogueJson"/>.</summary>
    public static T Read<T>(string file) where T : class, ICheckable
    {
        try
        {
            var catalogue = (T?)JsonSerializer.Deserialize(Assets.ReadText(file), typeof(T), CatalogueJson.Default)
                ?? throw new CatalogueException(file, "$", "must not be null");
            catalogue.Check(new Checker(file));
            return catalogue;
        }
        catch (JsonException error)
        {
            // The serializer appends the path and position to its message; the cut keeps only the
            // reason, as the path is passed separately.
            throw new CatalogueException(file, error.Path ?? "$", error.Message.Split(" Path: ")[0]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CatalogueException(file, "$", error.Message);
        }
    }
}
