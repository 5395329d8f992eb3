/*
 * Checks the four settings switches through the menu, across a relaunch and inside a match. Each
 * setting lives both in the user's profile and in the game's stats, and SwitchedOff reads the two
 * together, so a test sees at once which settings are off and whether the copies agree.
 */
namespace Mopples.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Player player = new Player().Launch();

    /// <summary>
    /// A setting that is on in both places is left out, and one off in both gives its name. If the
    /// two differ, as with a profile off and a mirror on, the result is "half of Music", which no
    /// expected list contains.
    /// </summary>
    private static string[] SwitchedOff =>
    [
        .. new (string Name, bool Profile, bool Mirror)[]
        {
            ("Sounds", UserDataManager.SfxOn, GameStats.Instance.sfxOn),
            ("Music", UserDataManager.MusicOn, GameStats.Instance.musicOn),
            ("Haptic", UserDataManager.HapticOn, GameStats.Instance.hapticsOn),
            ("Notifications", UserDataManager.NotificationOn, GameStats.Instance.notificationsOn),
        }.Where(s => !s.Profile || !s.Mirror).Select(s => s.Profile == s.Mirror ? s.Name : $"half of {s.Name}"),
    ];

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("Sounds")]
    [InlineData("Music")]
    [InlineData("Haptic")]
    [InlineData("Notifications")]
    public void ASwitchChangesItsOwnSettingAndHoldsFromTheNextLaunch(string name)
    {
        player.Click("Settings");
        player.Click(name);
        Assert.Equal([name], SwitchedOff);

        player.Launch();
        Assert.Equal([name], SwitchedOff);
        Assert.Equal(name == "Music", SFX.instance!.backgroundMusicSource.Mute);
        var heard = new List<string>();
        Audio.Played += clip => heard.Add(clip.Name);
        player.Click("Settings");
        Assert.Equal(name, Scenes.FindAll<SettingsToggle>().Single(row => !row.toggle.IsOn).Object.Name);
        // Opening the screen sets the rows to their stored state, and that must not sound like a
        // tap.
        Assert.DoesNotContain(SFXNames.TOGGLE_SOUND, heard);

        player.Click(name);
        Assert.Empty(SwitchedOff);
        // For Sounds this also needs effects to be on again before the tap's own sound is played.
        Assert.Contains(SFXNames.TOGGLE_SOUND, heard);
    }

    [Fact]
    public void InAMatchEscapeClosesTheSettingsAndNothingElse()
    {
        player.Click("Play", settle: 2);
        player.Click("Settings");
        Assert.Equal(GameScreen.Settings, GameStats.Instance.currentOpenedScreen);
        player.Escape();
        Assert.Equal(GameScreen.Gameplay, GameStats.Instance.currentOpenedScreen);
        Assert.Equal(GameState.Active, GameStats.Instance.gameState);
        Assert.True(Player.CanClick("Settings"));
    }
}
