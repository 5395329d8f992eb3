/*
 * Follows the device's sign-in and turns its outcome into one event and a stored preference. Login
 * listens through TryAuthenticate, or reports failure at once when nobody is signed in and the
 * preference is off. Both paths lead to RaiseOnAuthenticateEvent, which also sets the preference
 * for the next start.
 */
namespace Mopples;

public sealed class BoolEventArgs(bool value) : EventArgs
{
    public readonly bool Value = value;
}

/// <summary>Reports how the device's sign-in went, and remembers whether to wait for it at the next start.</summary>
public sealed class PlatformServicesManager : Component
{
    private const string PreferenceKey = "GPGS_Auth_Preference";

    static PlatformServicesManager() => Statics.OnReset(() => Instance = null);

    public event EventHandler<BoolEventArgs>? OnAuthenticateEvent;

    public static PlatformServicesManager? Instance { get; private set; }

    public bool ShouldAuthenticate
    {
        // With nothing stored the default of 1 applies, so a first start waits for the sign-in.
        get => StoredSettings.GetInt(PreferenceKey, 1) == 1;
        set => StoredSettings.SetInt(PreferenceKey, value ? 1 : 0);
    }

    /// <summary>Whether an outcome has been reported.</summary>
    public bool AttemptedLogginIn { get; private set; }

    public bool IsAuthenticated => SignIn.IsSignedIn;

    private static ISignIn SignIn => App.Host.Services.SignIn;

    public void Login()
    {
        if (IsAuthenticated)
            Log.Warning("(StoreManager) Already authenticated");

        if (IsAuthenticated || ShouldAuthenticate)
            TryAuthenticate();
        else
            RaiseOnAuthenticateEvent(false);
    }

    /// <summary>Reports success now, or else every outcome of the device's own sign-in from here on.</summary>
    public void TryAuthenticate()
    {
        if (IsAuthenticated)
        {
            RaiseOnAuthenticateEvent(true);
            return;
        }

        // Removing the handlers first keeps a second call from adding them twice, which would
        // raise the event twice for one outcome.
        StopListening();
        SignIn.Succeeded += OnSignedIn;
        SignIn.Failed += OnSignInFailed;
    }

    public void RaiseOnAuthenticateEvent(bool success)
    {
        Log.Info($"[Cloudsave] RaiseOnAuthenticateEvent{success}");
        // Set ahead of the event, so handlers already see that an outcome exists. The preference
        // is written only after them, so a handler that reads it gets the former value.
        AttemptedLogginIn = true;
        OnAuthenticateEvent?.Invoke(this, new BoolEventArgs(success));
        ShouldAuthenticate = success;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnPause(bool paused)
    {
        if (paused)
            ShouldAuthenticate = IsAuthenticated;
    }

    protected override void OnDestroy()
    {
        StopListening();
        // A newer instance may have taken the place already, and must not be cleared by an older
        // one.
        if (Instance == this)
            Instance = null;
    }

    private void OnSignedIn() => RaiseOnAuthenticateEvent(true);

    private void OnSignInFailed() => RaiseOnAuthenticateEvent(false);

    private void StopListening()
    {
        SignIn.Succeeded -= OnSignedIn;
        SignIn.Failed -= OnSignInFailed;
    }
}
