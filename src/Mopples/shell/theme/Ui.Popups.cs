namespace Mopples;

public static partial class Ui
{
    public const float DialogWidth = 900;

    /// <summary>The widest a row of a dialog may grow to, inside the panel's rounded edges.</summary>
    public const float WidestRow = DialogWidth - 120;
    private const float KnobTravel = 76;

    /// <summary>Offers a button to the back key. The offer from the highest of the <see cref="Layers"/> wins.</summary>
    public static Button TakesBackKey(this Button button, int layer)
    {
        button.Object.Add(new ClickOnBackPress { order = layer });
        return button;
    }

    /// <summary>Takes the back key on behalf of a screen that has no button for it.</summary>
    public static void CatchBackKey(this SceneObject screen, int layer, Action? onBack = null) =>
        screen.Child("Back key").Add(new Button()).TakesBackKey(layer).Clicked += onBack;

    /// <summary>A panel in the middle of the screen, with a creature peering over its top edge.</summary>
    public static SceneObject Dialog(this SceneObject screen, float height, Mascot mascot)
    {
        var dialog = screen.Child("Dialog").At(0, -60).Sized(DialogWidth, height);
        dialog.Panel();
        dialog.Child("Mascot").Placed(DialogWidth / 2, -50).Sized(280, 280).Add(mascot);
        return dialog;
    }

    /// <summary>Poses a dialog that swells into view, from absent at 0 to at rest at 1.</summary>
    public static void Present(this CanvasGroup dialog, float presence) =>
        (dialog.Alpha, dialog.Object.Scale) = (2 * presence, float.Lerp(0.6f, 1, Ease.OutBack.At(presence)));

    /// <summary>A row of a dialog, at a distance from its top.</summary>
    public static SceneObject Row(this SceneObject dialog, string name, float y, float height, float width = 760) =>
        dialog.Child(name).Placed(DialogWidth / 2, y).Sized(width, height);

    /// <summary>A veiled dialog that asks a question, with the safe answer on top.</summary>
    public static (Button Stay, Button Leave) Question(
        this SceneObject screen, Mascot mascot, TextsEnum title, TextsEnum message, TextsEnum stay, TextsEnum leave)
    {
        screen.Veil();
        var dialog = screen.Dialog(800, mascot);
        dialog.Row("Title", 170, 100).Text(title, TextStyle.Title with { Size = 68 });
        dialog.Row("Message", 310, 150).Text(message, TextStyle.Body with { Color = Theme.Muted });
        var stayButton = dialog.Row("Stay", 500, 150, 640).Button(stay, Theme.Go, widest: WidestRow);
        return (stayButton.TakesBackKey(Layers.Popups),
            dialog.Row("Leave", 675, 130, 640).Button(leave, Theme.Quiet, widest: WidestRow));
    }

    /// <summary>
    /// A switch whose animator slides the knob by the flag of <see cref="ToggleAnimationTrigger"/>. On holds the knob
    /// where lines end: at the right, or at the left in a right-to-left language.
    /// </summary>
    public static Animator AnimatedSwitch(this SceneObject target)
    {
        var (_, on, knob) = target.SwitchParts();
        Slide(0);
        return target.Add(new Animator(
            new Clip("On", 0.2f, t => Slide(Ease.OutBack.At(t))) { Flag = (ToggleAnimationTrigger.On, true) },
            new Clip("Off", 0.2f, t => Slide(1 - Ease.OutBack.At(t))) { Flag = (ToggleAnimationTrigger.On, false) }));

        void Slide(float share) =>
            (on.Alpha, knob.AnchoredPosition) = (Maths.Clamp01(share), new(Onward(KnobTravel * (share - 0.5f)), 0));
    }

    /// <summary>The same switch as a button of its own, its knob on the side that reading direction gives.</summary>
    public static ToggleButton Switch(this SceneObject target)
    {
        var (off, on, knob) = target.SwitchParts();
        return target.Add(new ToggleButton
        {
            button = target.Pressable(),
            offImage = off,
            onImage = on,
            knobRt = knob,
            knobMoveWidth = KnobTravel,
            RightToLeft = ZuTextMesh.ReadsRightToLeft,
        });
    }

    private static (Image Off, Image On, SceneObject Knob) SwitchParts(this SceneObject target)
    {
        var off = target.Sized(100 + KnobTravel, 100).Child("Off").Stretched(4).Box(Theme.Board);
        var on = target.Child("On").Stretched(4).Box(Theme.Go);
        on.Gloss = 0.2f;
        var knob = target.Child("Knob").Sized(74, 74);
        knob.DropShadow(Theme.Round, drop: 5, softness: 6);
        knob.Child("Face").Stretched().Box(Color.White);
        return (off, on, knob);
    }
}
