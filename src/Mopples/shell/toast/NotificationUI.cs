/*
 * Shows queued messages one at a time on a single toast. Show adds to the queue, and
 * ShowNotification takes the next message only while isShowing is false; Slide then plays entry,
 * pause and exit, and its completion clears the flag and asks for the next. OnWake has to come
 * first, since it derives both start positions from where the layout put the toast.
 */
namespace Mopples;

/// <summary>The toast that tells of a completed award or goal. Several show one after the other.</summary>
public sealed class NotificationUI : Component
{
    private const float MOVE_OFFSET = 300;
    private const float SHOW_DURATION = 3;
    private const float MoveTime = 0.5f;

    private readonly Queue<NotificationData> messageQueue = [];
    private NotificationData currentShowingNotification;
    private bool isShowing;
    private Vector3 initialPositionForGameplay;
    private Vector3 initialPositionForNonGameplay;

    static NotificationUI() => Statics.OnReset(() => (Instance, OnClick) = (null, null));

    public static event Action<NotificationData>? OnClick;

    public static NotificationUI? Instance { get; private set; }

    public required LocalizedText titleText { get; init; }

    public required LocalizedText descriptionText { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    public required Image typeIcon { get; init; }

    public required Sprite achievementIcon { get; init; }

    public required Sprite challengeIcon { get; init; }

    private SceneObject Toast => canvasGroup.Object;

    public void Show(NotificationData data)
    {
        messageQueue.Enqueue(data);
        ShowNotification();
    }

    /// <summary>Hides the toast at once; the next one still waits for its turn.</summary>
    public void OnNotificationClick()
    {
        // Leaves isShowing set: the sequence's completion clears it, and ShowNotification makes
        // the toast active again for the next message.
        Toast.Active = false;
        canvasGroup.Alpha = 0;
        OnClick?.Invoke(currentShowingNotification);
    }

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            // A second instance removes itself before it touches Instance, so the first one keeps
            // its place and its queue.
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
        initialPositionForNonGameplay = Toast.LocalPosition + Vector3.UnitY * MOVE_OFFSET;
        initialPositionForGameplay = Toast.LocalPosition - Vector3.UnitY * MOVE_OFFSET;
        canvasGroup.Alpha = 0;
        canvasGroup.TakeInput(false);
    }

    private void ShowNotification()
    {
        // The flag is tested first, so a call during a toast doesn't overwrite
        // currentShowingNotification, which a click reports.
        if (isShowing || !messageQueue.TryDequeue(out currentShowingNotification))
            return;

        isShowing = true;
        var (title, description, type) = currentShowingNotification;
        Toast.Active = true;
        typeIcon.Sprite = type == NotificationType.Challenge ? challengeIcon : achievementIcon;
        titleText.UpdateText(title);
        descriptionText.UpdateText(description);

        if (GameStats.Instance.currentOpenedScreen == GameScreen.Gameplay)
            Slide(initialPositionForGameplay, entry: MOVE_OFFSET);
        else
            Slide(initialPositionForNonGameplay, entry: -MOVE_OFFSET / 2);
    }

    /// <summary>
    /// In a match the toast starts 300 below its built position and rises 300 to reach it;
    /// elsewhere it starts 300 above and drops 150. Both leave toward 300 above.
    /// </summary>
    private void Slide(Vector3 start, float entry)
    {
        Toast.LocalPosition = start;
        this.Sequence()
            .Append(canvasGroup.TweenAlpha(1, MoveTime).From(0))
            .Join(Toast.TweenLocalY(start.Y + entry, MoveTime).Eased(Ease.OutBack))

            // It slides in over the board, where it would catch a tap that was meant for a creature.
            .AppendCall(() => canvasGroup.TakeInput(true))
            .AppendPause(SHOW_DURATION)
            .Append(canvasGroup.TweenAlpha(0, MoveTime))
            .Join(Toast.TweenLocalY(initialPositionForNonGameplay.Y, MoveTime).Eased(Ease.OutBack))
            .OnComplete(() =>
            {
                Toast.LocalPosition = start;
                // Has to be cleared before ShowNotification is called, which would otherwise
                // return at once and leave the queue waiting.
                isShowing = false;
                canvasGroup.TakeInput(false);
                ShowNotification();
            });
    }
}
