namespace Mopples;

/// <summary>The card of one variant of a level. Its index is the variant.</summary>
public sealed class MonsterCosmeticItem(CosmeticCardParts parts) : CosmeticItem(parts)
{
    private const float UnselectedLevelScale = 1 / 1.3f;

    private Action<MonsterCosmeticItem>? onClick;

    public required SceneObject levelPanel { get; init; }

    public required ZuTextMesh levelText { get; init; }

    public required ZuTextMesh nameText { get; init; }

    /// <summary>The variants of a level differ in their power, so the card shows it.</summary>
    public required Image effectImage { get; init; }

    public MonsterData monsterData { get; private set; } = null!;

    public void Init(MonsterData entry, int position, Action<MonsterCosmeticItem> handler)
    {
        (monsterData, onClick) = (entry, handler);
        var scheme = entry.monster.scheme;
        Init(tileHolder.Exhibit(entry.monster, size: 90), position, scheme.price);
        Object.Name = nameText.text = scheme.name;
        levelText.text = $"{scheme.level}";
        effectImage.Sprite = scheme.effectSprite;
    }

    public override void UpdateState(CosmeticItemState state)
    {
        base.UpdateState(state);
        levelPanel.Scale = state == CosmeticItemState.Selected ? 1 : UnselectedLevelScale;
    }

    public override void OnClick() => onClick?.Invoke(this);
}
