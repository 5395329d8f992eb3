namespace Mopples;

/// <summary>The card of one creature in the collection.</summary>
public sealed class CollectionItem : Component
{
    private Action<Monsters>? onMoreClicked;

    public required Color defaultColor { get; init; }

    /// <summary>The dots up to the creature's level.</summary>
    public required Color effectColor { get; init; }

    public required ZuTextMesh nameText { get; init; }

    public required SceneObject monsterHolder { get; init; }

    /// <summary>Has one dot for each level.</summary>
    public required SceneObject levelsHolder { get; init; }

    /// <summary>Takes the creature's colour. A card without it shows its creature greyed.</summary>
    public Image? halo { get; init; }

    public bool generateMonster { get; init; } = true;

    public Monsters monster { get; private set; } = null!;

    public Cell? cell { get; private set; }

    public void Init(string name, Monsters monster, Action<Monsters> onMoreClicked)
    {
        (this.monster, this.onMoreClicked) = (monster, onMoreClicked);
        Object.Name = nameText.text = name;
        foreach (var (index, dot) in levelsHolder.Children.Index())
            dot.Require<Image>().Color = index < monster.scheme.level ? effectColor : defaultColor;
        halo?.Color = monster.scheme.color.WithAlpha(halo.Alpha);

        if (generateMonster)
            cell = monsterHolder.Exhibit(monster, size: 130, new Vector3(0, 0, 50));
        if (halo is null)
            cell?.SetUnplayable();
    }

    public void OnMoreClicked() => onMoreClicked?.Invoke(monster);
}
