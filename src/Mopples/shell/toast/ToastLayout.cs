namespace Mopples;

public static class ToastLayout
{
    /// <summary>Where a toast rests during a match, clear of the board. In the menus it stops 150 higher.</summary>
    private const float RestY = 270;

    public static void Build()
    {
        var canvas = Canvas.Create("Toasts", Layers.Toast);
        var toast = canvas.Child("Toast").Placed(540, RestY).Sized(940, 176);
        var group = toast.Group();
        toast.Panel(Theme.Quiet, radius: 56);

        // Medal, texts, then the tick: from the right in a right-to-left language.
        var medal = toast.Child("Medal").Placed(toast.FromStart(96), 88).Sized(124, 124);
        medal.Box(Theme.Gold).Gloss = 0.35f;
        var notifications = canvas.Add(new NotificationUI
        {
            canvasGroup = group,
            typeIcon = medal.Child("Icon").Stretched(22).Icon(Icons.Trophy, Theme.Ink),
            achievementIcon = Icons.Trophy,
            challengeIcon = Icons.Target,
            titleText = toast.Child("Title").Placed(toast.FromStart(506), 56).Sized(640, 64).DynamicText(
                TextStyle.Heading.Leading with { Size = 44, Color = Theme.Gold, Wraps = false }),
            descriptionText = toast.Child("Description").Placed(toast.FromStart(506), 120).Sized(640, 72)
                .DynamicText(TextStyle.Body.Leading with { Size = 34 }),
        });
        toast.Child("Tick").Placed(toast.FromStart(872), 88).Sized(64, 64).Icon(Icons.Check);
        toast.Pressable(notifications.OnNotificationClick);
    }
}
