using System.Text.Json;

namespace Mopples;

/// <summary>
/// Merges the cloud copy into the profile at start, and writes it whenever the profile is saved. The copy is never
/// written before it has been merged or found empty. Failures leave the local profile in charge.
/// </summary>
public static partial class CloudSaveManager
{
    public const string USER_DATA = "user-data";

    private static bool hasStartedLoading;
    private static bool isLoading;
    private static bool mayOverwrite;
    private static bool isSaveWanted;

    static CloudSaveManager() => Statics.OnReset(() =>
    {
        hasStartedLoading = isLoading = mayOverwrite = isSaveWanted = IsBusy = DataLoaded = ErrorLoadingData = false;
        OnCloudSaveLoaded = null;
        UserData = new EasySave(USER_DATA);
    });

    /// <summary>Raised once the copy has been merged or found empty, however late that is.</summary>
    public static event Action? OnCloudSaveLoaded;

    public static EasySave UserData { get; private set; } = new(USER_DATA);

    /// <summary>Whether an open, read or write of the saved game is in flight.</summary>
    public static bool IsBusy { get; private set; }

    public static bool DataLoaded { get; private set; }

    /// <summary>A load has failed. This stays set when a later one succeeds.</summary>
    public static bool ErrorLoadingData { get; private set; }

    private static ISignIn SignIn => App.Host.Services.SignIn;

    /// <summary>Loads the copy now, unless a sign-in has yet to be reported.</summary>
    public static void Init()
    {
        if (PlatformServicesManager.Instance is { IsAuthenticated: true, AttemptedLogginIn: false } platform)
            platform.OnAuthenticateEvent += OnAuthenticated;
        else
            Load();
    }

    public static void Load()
    {
        hasStartedLoading = true;
        if (!SignIn.IsInitialized)
        {
            Log.Info("Error loading GameServices is not initialized. Will try again when initialized.");
            ErrorLoadingData = true;
            SignIn.Succeeded -= Load;
            SignIn.Succeeded += Load;
        }
        else if (!isLoading)
        {
            isLoading = true;
            UserData.Load(
                onLoadComplete: data =>
                {
                    isLoading = false;
                    LoadedUserData(data);
                    Log.Info("Loading cloud save.");
                },
                onError: () => (isLoading, ErrorLoadingData) = (false, true));
        }
    }

    /// <summary>Merges the text of the cloud copy, which is empty on first use, and announces it.</summary>
    public static void LoadedUserData(string data)
    {
        try
        {
            Merge(data);
            OnCloudSaveLoaded?.Invoke();
            DataLoaded = true;
        }
        catch (Exception failure)
        {
            Log.Info($"Erroring creating user data file from data. \n{failure}");
            ErrorLoadingData = true;
        }
    }

    /// <summary>
    /// Writes the profile, or the text of it given, to the cloud, after reading the copy there if that has yet to
    /// succeed.
    /// </summary>
    public static void SaveUserData(string? text = null)
    {
        isSaveWanted = !mayOverwrite;
        if (mayOverwrite)
            UserData.Save(text ?? UserDataManager.SaveService!.GeUserDataAsString());
        else if (hasStartedLoading && SignIn.IsInitialized)
            Load();
    }

    private static void OnAuthenticated(object? sender, BoolEventArgs outcome)
    {
        if (outcome.Value)
            Load();
        else
            ErrorLoadingData = true;
    }

    private static void Merge(string data)
    {
        var store = UserDataManager.SaveService ?? throw new InvalidOperationException("No profile is loaded.");
        var cloud = data.Length > 0 ? ParseOrSetAside(store, data) : null;
        mayOverwrite = true;
        if (cloud is not null)
            store.MergeCloudSave(cloud);
        else if (isSaveWanted)
            SaveUserData();
    }

    private static UserData ParseOrSetAside(SaveService store, string data)
    {
        try
        {
            Log.Info($"Loaded user data: {data}");
            return store.CreateUserData(data);
        }
        catch (JsonException)
        {
            // Setting aside can fail too, so writing waits for a later read that finds the copy empty.
            mayOverwrite = false;
            UserData.SetAside();
            throw;
        }
    }
}
