namespace Mopples;

/// <summary>Owns the profile file, and keeps the cloud copy in step with it.</summary>
public sealed class SaveService
{
    /// <summary>JSON text, despite its extension.</summary>
    public const string USER_DATA_FILE_NAME = "UserData.bin";

    private string? lastSaved;

    public SaveService(out UserData userData) => userData = UserData = LoadUserData();

    public UserData UserData { get; internal set; }

    /// <summary>The stored profile, or a first-play one when there is none that can be used.</summary>
    public UserData LoadUserData()
    {
        try
        {
            var data = SaveGameHelper.Load<UserData>(SaveGameFormat.JSON, SaveGameContainer.File, USER_DATA_FILE_NAME);
            if (data is not null)
            {
                DebugLog.CloudSave.Log($"User data loaded: {data}");
                return data;
            }
        }
        catch (Exception failure)
        {
            DebugLog.CloudSave.Log($"ManagedError:: Error Loading UserData :  {failure}");
        }

        return new UserData();
    }

    /// <summary>
    /// Starts writing both copies. One move can save several times, so neither is waited for. The cloud copy is
    /// merged into the profile at every start, so it takes this content only once the file has it: a kill in between
    /// leaves the cloud behind, never ahead with gains that the file and the stored match have yet to count.
    /// </summary>
    public void SaveUserData()
    {
        var text = GeUserDataAsString();
        if (text == lastSaved)
            return;
        lastSaved = text;
        App.Data.WriteSoon(USER_DATA_FILE_NAME, text);
        Storage.AfterStored(() => CloudSaveManager.SaveUserData(text));
        DebugLog.CloudSave.Log($"User Data Saved:{UserData}");
    }

    public void MergeCloudSave(UserData cloud)
    {
        UserData.Merge(cloud);
        SaveUserData();
    }

    /// <exception cref="System.Text.Json.JsonException">The text is not a profile.</exception>
    public UserData CreateUserData(string json) => SerializationHelper.FromJson<UserData>(json);

    public string GeUserDataAsString() => SerializationHelper.AsJson(UserData);
}
