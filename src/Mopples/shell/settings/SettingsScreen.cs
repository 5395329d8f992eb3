namespace Mopples;

/// <summary>The four switches, over the menu or over a match.</summary>
public sealed class SettingsScreen : AnimatedPopup
{
    private const float FadeOutTime = 0.2f;

    private Action? onClose;

    public static SettingsScreen Build()
    {
        var canvas = Canvas.Create("Settings screen", Layers.Popups);
        canvas.Active = false;
        canvas.Veil();
        var screen = canvas.Add(new SettingsScreen { canvasGroup = canvas.Group() });
        var dialog = canvas.Dialog(1020, new Mascot(level: 3));
        dialog.Row("Title", 165, 100).Text(TextsEnum.SETTINGS, TextStyle.Title with { Size = 68 });
        dialog.Child("Close").Placed(dialog.FromStart(Ui.DialogWidth - 84), 84).IconButton(Icons.Close, screen.Close)
            .TakesBackKey(Layers.Popups);

        AddSwitch(dialog, 0, SettingsToggle.Setting.Sounds, TextsEnum.SOUND, Icons.Sound);
        AddSwitch(dialog, 1, SettingsToggle.Setting.Music, TextsEnum.MUSIC, Icons.Music);
        AddSwitch(dialog, 2, SettingsToggle.Setting.Haptic, TextsEnum.VIBRATION, Icons.Vibration);
        AddSwitch(dialog, 3, SettingsToggle.Setting.Notifications, TextsEnum.NOTIFICATION, Icons.Bell);
        dialog.Row("Version", 960, 50).Text(TextStyle.Caption with { Size = 30 })
            .text = $"{App.ProductName} {App.Version}";
        return screen;
    }

    public void Open(Action onClosed)
    {
        onClose = onClosed;
        Show();
    }

    public void Close()
    {
        canvasGroup.TakeInput(false);
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, FadeOutTime).OnComplete(Hide);

        // An end screen may have come up underneath, and is then the current screen.
        if (GameStats.Instance.currentOpenedScreen == GameScreen.Settings)
            onClose?.Invoke();
    }

    private static void AddSwitch(
        SceneObject dialog, int index, SettingsToggle.Setting setting, TextsEnum caption, Sprite icon)
    {
        var row = dialog.Row(setting.ToString(), 325 + 170 * index, 148, 780);
        row.Card().CatchesPointer = true;

        // The row reads from the right in a right-to-left language: icon, caption, then the switch at the far end.
        row.Child("Icon").Placed(row.FromStart(80), 74).Sized(80, 80).Icon(icon, Theme.Gold);
        row.Child("Caption").StretchedFromStart(150, 12, 220, 12)
            .Text(caption, TextStyle.Body.Leading with { Size = 48 });

        // On, as in a new profile: a switch that differs from its setting when it is shown reports a change.
        var toggle = row.Add(new Toggle { IsOn = true });
        var animator = row.Child("Switch").Placed(row.FromStart(665), 74).AnimatedSwitch();
        animator.KeepsState = true;
        row.Add(new ToggleAnimationTrigger { animator = animator, toggle = toggle });
        row.Add(new SettingsToggle { setting = setting, toggle = toggle });
    }
}
