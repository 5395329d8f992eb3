/*
 * Fills the panel with one creature's texts, effect picture and model, and fades it in and out
 * through the canvas group. It holds one model and one closing callback at a time: Show replaces
 * both, and Hide destroys the model and calls the callback. The object stays active until the fade
 * out has ended, so IsOpen is still true during it.
 */
namespace Mopples;

/// <summary>The panel that tells about one creature and shows its power.</summary>
public sealed class MonsterUnlockPanel : Component
{
    private const float FadeTime = 0.2f;
    private const float Drop = 0.5f;

    private Cell? monsterController;
    private Action? onClose;

    public MonstersFactory factory { get; init; } = Catalogues.Creatures;

    public required CanvasGroup canvasGroup { get; init; }

    public SceneObject? inGameScorePanel { get; init; }

    public required ZuTextMesh nameText { get; init; }

    public required ZuTextMesh descriptionText { get; init; }

    public required ZuTextMesh levelText { get; init; }

    public required SceneObject monsterHolder { get; init; }

    public required Image effectImage { get; init; }

    public bool IsOpen => canvasGroup.Object.Active;

    public void Show(int index)
    {
        // An index for which the factory has no creature opens nothing.
        if (factory.GetMonster(index) is { } monster)
            Show(monster, null);
    }

    public void Show(Monsters monster, Action? onClose)
    {
        this.onClose = onClose;
        var (panel, scheme) = (canvasGroup.Object, monster.scheme);
        // Finishing the earlier drop first puts the panel at its resting height, which the next
        // line reads as its goal. Otherwise a second Show in mid-drop would leave the panel too
        // high.
        panel.KillTweens(complete: true);
        panel.TweenY(panel.Position.Y, FadeTime).From(panel.Position.Y + Drop).Eased(Ease.OutBack);
        panel.Active = true;
        Fade(1);

        (nameText.text, descriptionText.text, levelText.text) = (scheme.name, DescriptionOf(monster), $"{scheme.level}");
        effectImage.Sprite = scheme.effectSprite;
        monsterController?.Object.Destroy();
        monsterController = monsterHolder.Exhibit(monster, size: 80, new Vector3(0, 5, 30));
        SFX.Play(SFXNames.NEW_MONSTER);
    }

    public void Hide()
    {
        inGameScorePanel?.Active = true;
        monsterController?.Object.Destroy(FadeTime);
        Fade(0).OnComplete(() => canvasGroup.Object.Active = false);
        // The field is emptied before the call, so the callback runs once, and one that opens the
        // panel again does not lose its new callback.
        var closed = onClose;
        onClose = null;
        closed?.Invoke();
    }

    /// <summary>The creature's text in the player's language; the catalogue's own while the sheet has none.</summary>
    private static string DescriptionOf(Monsters monster) =>
        LocalizationManager.Text(monster.GetDescriptionKey()) is { Length: > 0 } text ? text : monster.scheme.description;

    protected override void OnWake() => (canvasGroup.Object.Active, canvasGroup.Alpha) = (false, 0);

    private Tween Fade(float to)
    {
        // Dropping the running fade also keeps an unfinished Hide from switching off a panel that
        // has just been shown again.
        canvasGroup.KillTweens();
        canvasGroup.TakeInput(to > 0);
        return canvasGroup.TweenAlpha(to, FadeTime);
    }
}
