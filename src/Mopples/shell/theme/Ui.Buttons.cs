namespace Mopples;

public static partial class Ui
{
    /// <summary>The widest that a button standing alone across a screen may grow with its caption.</summary>
    public const float WidestButton = 860;

    private const float LipHeight = 13;

    /// <summary>
    /// The big raised button with a caption, which keeps the button's round ends clear: the button grows with its
    /// caption up to the widest it may be, and beyond that the caption shrinks.
    /// </summary>
    /// <param name="widest">The widest it may grow; no wider than it is when left out.</param>
    /// <param name="growsTowardStart">Whether it grows only toward where lines begin, or around its middle.</param>
    public static Button Button(
        this SceneObject target,
        TextsEnum caption,
        Color color,
        Action? onClick = null,
        float widest = 0,
        bool growsTowardStart = false)
    {
        var button = target.Button(color, onClick);
        var style = TextStyle.Heading with { Size = MathF.Min(target.Size.Y * 0.44f, 88) };
        var text = target.CaptionRoom().Text(caption, style);
        target.Add(new CaptionPill { caption = text.Mesh, widest = widest, growsTowardStart = growsTowardStart });
        return button;
    }

    /// <summary>
    /// Where the caption of a pill or a button goes: all of it but its round ends, which keep as much room from the
    /// caption in every language as the longest English caption leaves, and but its lip when it is raised.
    /// </summary>
    public static SceneObject CaptionRoom(this SceneObject pill, float top = 8, float bottom = LipHeight + 8)
    {
        var end = pill.Size.Y / 2;
        return pill.Child("Caption").Stretched(end, top, end, bottom);
    }

    /// <summary>The big raised button, bare; whatever is added to its object afterwards sits on its face.</summary>
    public static Button Button(this SceneObject target, Color color, Action? onClick = null)
    {
        target.Raised(color);
        return target.Pressable(onClick);
    }

    /// <summary>The look of the big button alone.</summary>
    public static void Raised(this SceneObject target, Color color)
    {
        var radius = MathF.Min(target.Size.Y * 0.36f, 56);
        target.DropShadow(radius, drop: 14, softness: 20);
        target.Child("Lip").Stretched(0, LipHeight, 0, 0).Box(Color.Lerp(color, Theme.Board, 0.36f), radius);
        target.Child("Face").Stretched(0, 0, 0, LipHeight).Box(color, radius).Gloss = 0.28f;
    }

    /// <summary>The round button with an icon, at its usual size unless it has been given one.</summary>
    public static Button IconButton(this SceneObject target, Sprite icon, Action? onClick = null, Color? color = null)
    {
        if (target.Size == Vector2.Zero)
            target.Sized(Theme.RoundButtonSize, Theme.RoundButtonSize);
        target.DropShadow(Theme.Round, drop: 12, softness: 16);
        target.Child("Face").Stretched().Box(color ?? Theme.Quiet).Gloss = 0.25f;
        target.Child("Icon").Stretched(target.Size.Y * 0.18f).Icon(icon);
        return target.Pressable(onClick);
    }

    /// <summary>A button that is nothing but its words.</summary>
    public static Button TextButton(this SceneObject target, TextsEnum caption, Action? onClick = null)
    {
        target.Child("Caption").Stretched().Text(caption, TextStyle.Body with { Color = Theme.Muted.Lighter(0.4f) });
        return target.Pressable(onClick);
    }

    /// <summary>Makes any rectangle a button that gives under the finger, clicks and vibrates.</summary>
    public static Button Pressable(this SceneObject target, Action? onClick = null)
    {
        target.Touchable();
        var button = target.Add(new Button());
        button.Clicked += onClick;
        target.Add(new ButtonScaleEffect());
        target.Add(new ButtonClickSFXAndVibration());
        return button;
    }

    /// <summary>Makes a button fade for as long as it is not interactable.</summary>
    public static void DimmedWhileLocked(this Button button)
    {
        var group = button.Object.Group();
        button.InteractableChanged += usable => group.TweenAlpha(usable ? 1 : 0.4f, 0.25f);
    }

    /// <summary>
    /// The top bar of a full-screen page: its back button, which is returned, where lines begin, and its title. The end
    /// of the bar is left for the page's own counter, placed with <see cref="PlacedFromEnd"/>.
    /// </summary>
    public static Button PageHeader(this SceneObject page, TextsEnum title, Action? onBack = null)
    {
        page.Child("Title").Placed(Screen.Width / 2f, Theme.TopBarY).Sized(520, 110)
            .Text(title, TextStyle.Title with { Size = 68 });
        return page.Child("Back").Placed(page.FromStart(Theme.Margin + Theme.RoundButtonSize / 2), Theme.TopBarY)
            .IconButton(BackArrow, onBack);
    }
}
