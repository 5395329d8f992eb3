/*
 * Builds one balloon popup and keeps it for reuse. Build returns nothing: the component registers
 * itself as Instance when it wakes, and callers show it from there with the key of a text.
 */
namespace Mopples;

/// <summary>A creature that tells the player one thing.</summary>
public sealed class PopUpBallon : AnimatedPopup
{
    static PopUpBallon() => Statics.OnReset(() => Instance = null);

    public static PopUpBallon? Instance { get; private set; }

    public required LocalizedText localizedText { get; init; }

    public static void Build()
    {
        var canvas = Canvas.Create("Balloon", Layers.Popups);
        canvas.Veil();
        var dialog = canvas.Dialog(540, new Mascot(level: 3));
        var balloon = canvas.Add(new PopUpBallon
        {
            canvasGroup = canvas.Group(),
            localizedText = dialog.Row("Message", 220, 190).DynamicText(TextStyle.Heading),
        });
        dialog.Row("OK", 420, 140, 420).Button(TextsEnum.OK, Theme.Go, balloon.Hide, Ui.WidestRow)
            .TakesBackKey(Layers.Popups + 1);
    }

    public void Show(TextsEnum key)
    {
        Show();
        localizedText.UpdateKey(key);
    }

    protected override void OnWake()
    {
        // Hiding right after registering switches the whole canvas off until Show is called.
        Instance = this;
        Hide();
    }
}
