/*
 * Keeps a switch, the profile and GameStats in step for one setting. A change of the switch runs
 * OnValueChange, which stores the value in both places and saves. In the other direction,
 * LoadStateFromGameStats sets the switch when the object is enabled and whenever GameStats signals
 * new values.
 */
namespace Mopples;

/// <summary>Ties a switch to one setting, in the profile and in its mirror in <see cref="GameStats"/>.</summary>
public sealed class SettingsToggle : Component
{
    /// <summary>
    /// True only while OnEnable loads the state, which tells a change made by loading from one made
    /// by the player.
    /// </summary>
    private bool onEnable;

    public enum Setting
    {
        Sounds,
        Haptic,
        Notifications,
        Music,
    }

    public required Setting setting { get; init; }

    public required Toggle toggle { get; init; }

    public void LoadStateFromGameStats()
    {
        var stats = GameStats.Instance;
        // Setting IsOn to a different value raises Changed, so OnValueChange runs from within this
        // assignment. The last arm serves Music.
        toggle.IsOn = setting switch
        {
            Setting.Sounds => stats.sfxOn,
            Setting.Haptic => stats.hapticsOn,
            Setting.Notifications => stats.notificationsOn,
            _ => stats.musicOn,
        };
        if (setting == Setting.Music)
            SFX.IsBackgroundMusicActive = stats.musicOn;
    }

    public void OnValueChange(bool active)
    {
        Store(active);
        // The switch moves by itself when its screen opens, and that must not click or vibrate.
        // Storing and saving still run.
        if (!onEnable)
        {
            SFX.Play(SFXNames.TOGGLE_SOUND);
            Haptics.Vibrate(HapticType.Selection);
        }

        GameStats.Save();
    }

    protected override void OnWake()
    {
        // Must be in place before OnEnable loads the state, or a switch that differs would change
        // without a report.
        toggle.Changed += OnValueChange;
        Object.Get<Animator>()?.KeepsState = true;
        Audio.ListenerVolume = 1;
        GameStats.OnValuesChangedSignal += LoadStateFromGameStats;
    }

    protected override void OnEnable()
    {
        onEnable = true;
        LoadStateFromGameStats();
        onEnable = false;
    }

    /// <summary>
    /// The signal is static and would otherwise keep calling this component after it is destroyed.
    /// </summary>
    protected override void OnDestroy() => GameStats.OnValuesChangedSignal -= LoadStateFromGameStats;

    private void Store(bool active)
    {
        var stats = GameStats.Instance;
        switch (setting)
        {
            case Setting.Sounds:
                Log.Info($"[Settings] : SFX Toggle: {active}");
                stats.sfxOn = active;
                UserDataManager.SetSFXOn(active, updateSaveGames: true);
                AnalyticsManager.LogSoundClicked(SoundType.SFX, active);
                break;
            case Setting.Haptic:
                Log.Info($"[Settings] : Haptic Toggle: {active}");
                stats.hapticsOn = active;
                UserDataManager.SetHapticsOn(active, updateSaveGames: true);
                AnalyticsManager.LogHapticClicked(active);
                break;
            case Setting.Notifications:
                Log.Info($"[Settings] : Notification Toggle: {active}");
                UserDataManager.SetNotificationsOn(active, updateSaveGames: true);
                stats.ToggleNotification(active);
                break;
            case Setting.Music:
                Log.Info($"[Settings] : Music Toggle: {active}");
                UserDataManager.SetMusicOn(active, updateSaveGames: true);
                // Sets the mirror and the running music from the same value, so the mute takes
                // effect at once.
                SFX.IsBackgroundMusicActive = stats.musicOn = active;
                AnalyticsManager.LogSoundClicked(SoundType.Music, active);
                break;
        }
    }
}
