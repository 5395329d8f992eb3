using System.Text;

namespace Mopples;

public enum SaveGameFormat
{
    JSON,
    Binary,
}

public enum SaveGameContainer
{
    File,
    StoredSettings,
}

/// <summary>Saves and loads whole records, in a file of the data folder or under a stored setting.</summary>
public static class SaveGameHelper
{
    public static string GetSavePath(string fileName) => App.Data.PathOf(fileName);

    /// <summary>
    /// False when the record could not be stored; what was stored before is then still whole. JSON under a stored
    /// setting is saved by the engine a moment later; everything else is on the disk when this returns.
    /// </summary>
    public static bool Save<T>(T? objectToSave, SaveGameFormat format, SaveGameContainer container, string name)
        where T : IJsonRecord<T>
    {
        if (objectToSave is null)
            throw new ArgumentException("Save : objectToSave is null");

        try
        {
            var content = Encode(objectToSave, format);
            return IsFile(container) ? App.Data.Write(name, content) : SaveToSetting(name, content, format);
        }
        catch (Exception failure)
        {
            Log.Info(failure.ToString());
            return false;
        }
    }

    /// <summary>The default when nothing usable is stored. Damaged content is set aside and reported.</summary>
    public static T? Load<T>(SaveGameFormat format, SaveGameContainer container, string name)
        where T : IJsonRecord<T>
    {
        var isFile = IsFile(container);
        if (!DoesSaveGameExist(container, name))
            return default;

        if (!Enum.IsDefined(format))
        {
            Log.Error(UnknownFormat().Message);
            return default;
        }

        return isFile
            ? App.Data.Load(name, content => Told(() => Decode<T>(content, format)))
            : LoadFromSetting<T>(name, format);
    }

    public static bool DoesSaveGameExist(SaveGameContainer container, string name) =>
        IsFile(container) ? App.Data.Exists(name) : StoredSettings.HasKey(name);

    public static bool Delete(SaveGameContainer container, string name)
    {
        try
        {
            if (IsFile(container))
                return App.Data.Delete(name);
            StoredSettings.DeleteKey(name);
            return StoredSettings.Flush();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private static bool IsFile(SaveGameContainer container) => container switch
    {
        SaveGameContainer.File => true,
        SaveGameContainer.StoredSettings => false,
        _ => throw new ArgumentException("container unknown"),
    };

    private static ArgumentException UnknownFormat() => new("format unknown");

    private static byte[] Encode<T>(T record, SaveGameFormat format)
        where T : IJsonRecord<T> => format switch
        {
            SaveGameFormat.JSON => Encoding.UTF8.GetBytes(Json.Write(record)),
            SaveGameFormat.Binary => SerializationHelper.AsBinary(record),
            _ => throw UnknownFormat(),
        };

    private static T Decode<T>(byte[] content, SaveGameFormat format)
        where T : IJsonRecord<T> =>
        format == SaveGameFormat.JSON
            ? Json.Read<T>(DataFolder.Decode(content))
            : SerializationHelper.FromBinary<T>(content);

    /// <summary>Parses, telling the reason of a failure in an error line before it goes on to the caller.</summary>
    private static T Told<T>(Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception damage)
        {
            Log.Error(damage.Message);
            throw;
        }
    }

    private static bool SaveToSetting(string key, byte[] content, SaveGameFormat format)
    {
        var isJson = format == SaveGameFormat.JSON;
        StoredSettings.SetString(key, isJson ? DataFolder.Decode(content) : Convert.ToBase64String(content));
        return isJson || StoredSettings.Flush();
    }

    private static T? LoadFromSetting<T>(string key, SaveGameFormat format)
        where T : IJsonRecord<T>
    {
        if (!StoredSettings.HasKey(key))
            return default;

        var text = StoredSettings.GetString(key);
        try
        {
            return Told(() => format == SaveGameFormat.JSON
                ? Json.Read<T>(text)
                : SerializationHelper.FromBinary<T>(Convert.FromBase64String(text)));
        }
        catch (Exception damage)
        {
            if (App.Data.KeepAside(key, Encoding.UTF8.GetBytes(text), damage.Message))
                StoredSettings.DeleteKey(key);
            return default;
        }
    }
}
