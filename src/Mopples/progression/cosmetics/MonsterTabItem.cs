/*
 * Runs one level tab: whether it is open to the player, which tile it shows, and how it moves when
 * chosen or refused. Init must come first, as it sets the creature, the click handler and the
 * circle's resting place. OnClick then either passes the tab to the handler or shakes it.
 * Highlight and ResetHighlight are a pair, the second tweening back what the first changed.
 */
namespace Mopples;

public enum MonsterTabState
{
    Active,
    Disabled,
}

/// <summary>The tab of one creature level on the skins page, showing that level's chosen skin.</summary>
public sealed class MonsterTabItem : Component
{
    /// <summary>
    /// Shared by all the highlight tweens, so that the parts arrive together.
    /// </summary>
    private const float HighlightTime = 0.3f;

    private Action<MonsterTabItem>? onClick;
    private Vector3 initialCirclePosition;
    private Vector3 initialPosition;
    private Tween? shakeTween;

    public required SceneObject holder { get; init; }

    public required SceneObject tileHolder { get; init; }

    public required ZuTextMesh levelText { get; init; }

    /// <summary>Where the caption rests while the tab is closed.</summary>
    public required SceneObject levelTextHolder { get; init; }

    public required SceneObject circle { get; init; }

    public required SceneObject circleHighlightPosition { get; init; }

    public required Image levelImage { get; init; }

    public required Image buttonImg { get; init; }

    public required Image placeholderImage { get; init; }

    public Monsters monsterData { get; private set; } = null!;

    public MonsterTabState currentState { get; private set; }

    /// <summary>
    /// Null on a disabled tab until ShowTile is called, because Init gives a tile to active tabs
    /// only.
    /// </summary>
    public Cell? tileInstance { get; private set; }

    public int Level => monsterData.scheme.level;

    /// <summary>
    /// With unlockedLevel 3, levels 1 to 3 become Active and level 4 Disabled. The circle's
    /// position is recorded here, so call this while the tab is at rest, or ResetHighlight would
    /// return the circle to a lifted place.
    /// </summary>
    public void Init(Monsters monster, int unlockedLevel, Action<MonsterTabItem> handler)
    {
        (monsterData, onClick, initialCirclePosition) = (monster, handler, circle.LocalPosition);
        // Level reads monsterData, so this has to follow the assignment above.
        Object.Name = $"Level {Level}";
        levelText.text = $"{LocalizationManager.Text(TextsEnum.LEVEL)} {Level}";
        currentState = unlockedLevel < Level ? MonsterTabState.Disabled : MonsterTabState.Active;
        placeholderImage.Object.Active = currentState == MonsterTabState.Disabled;
        if (currentState == MonsterTabState.Active)
            ShowTile(monster);
    }

    /// <summary>
    /// Replaces the creature as well as the tile, so that a later Highlight takes its colour from
    /// the skin on show. The old tile is destroyed first, or the two would overlap.
    /// </summary>
    public void ShowTile(Monsters monster)
    {
        monsterData = monster;
        tileInstance?.Object.Destroy();
        tileInstance = tileHolder.Exhibit(monster, size: 70, new Vector3(0, 0, -100));
    }

    public void OnClick()
    {
        SFX.Play(SFXNames.BUTTON);
        if (currentState == MonsterTabState.Active)
            onClick?.Invoke(this);
        else
            Refuse();
    }

    /// <summary>Lifts the tab, and sends its caption off to head the page.</summary>
    public void Highlight(SceneObject captionTarget, Color idleColor, Color focusedColor)
    {
        holder.TweenScale(1.25f, HighlightTime);
        tileHolder.TweenScale(1.2f, HighlightTime);
        // Local positions will do here, since the circle and its target share a parent.
        circle.TweenLocalPosition(circleHighlightPosition.LocalPosition, HighlightTime);
        buttonImg.TweenAlpha(0, HighlightTime);
        levelImage.TweenColor(monsterData.scheme.levelColor, HighlightTime);
        // Set at once, so that the fade to the focused colour starts from the idle one.
        levelText.color = idleColor;
        MoveCaption(captionTarget, scale: 2, focusedColor);
    }

    public void ResetHighlight(Color idleColor)
    {
        holder.TweenScale(1, HighlightTime);
        tileHolder.TweenScale(1, HighlightTime);
        circle.TweenLocalPosition(initialCirclePosition, HighlightTime);
        buttonImg.TweenAlpha(1, HighlightTime);
        levelImage.TweenColor(Color.White.WithAlpha(0), HighlightTime);
        MoveCaption(levelTextHolder, scale: 1, idleColor);
    }

    /// <summary>
    /// Works in world positions because the target may lie elsewhere in the page. The position is
    /// read once, so the caption does not follow a target that moves later.
    /// </summary>
    private void MoveCaption(SceneObject target, float scale, Color color)
    {
        levelText.Object.TweenPosition(target.Position, HighlightTime);
        levelText.Object.TweenScale(scale, HighlightTime);
        levelText.GetMaskableGraphic.TweenColor(color, HighlightTime);
    }

    private void Refuse()
    {
        // A second tap can come in mid-shake. Were the tab at 112 instead of its resting 100,
        // recording that would make 112 the new rest, and repeated taps would let it drift; hence
        // it is put back first.
        if (shakeTween is { IsActive: true })
        {
            shakeTween.Kill();
            Object.LocalPosition = initialPosition;
        }

        initialPosition = Object.LocalPosition;
        shakeTween = Object.ShakePosition(new Vector3(20, 0, 0), duration: 0.5f, vibrato: 10);
        Haptics.Vibrate(HapticType.Failure);
    }
}
