/*
 * Fills one page of the pager from a creature's scheme. CollectionManager creates the page from
 * its template and calls Init right after; until then cell and monster are null, so
 * monsterController, PlayIdleSound and the fades have nothing to work on.
 */
namespace Mopples;

/// <summary>One page of the pager: a creature with its story and its power.</summary>
public sealed class CollectionDetailPage : Component
{
    private Action? onClose;

    public required ZuTextMesh nameText { get; init; }

    public required ZuTextMesh levelText { get; init; }

    public required LocalizedText descriptionLocaliedText { get; init; }

    public required SceneObject monsterHolder { get; init; }

    public required Image effectImage { get; init; }

    public required Button closeButton { get; init; }

    /// <summary>The lights behind the creature, which take its colour.</summary>
    public required IReadOnlyList<Image> halos { get; init; }

    public Cell cell { get; private set; } = null!;

    public MonsterController monsterController => cell.Object.Require<MonsterController>();

    public Monsters monster { get; private set; } = null!;

    public void Init(Monsters monster, Action onClose)
    {
        (this.monster, this.onClose) = (monster, onClose);
        nameText.text = monster.scheme.name;
        levelText.text = $"{monster.scheme.level}";
        descriptionLocaliedText.UpdateKey(monster.GetDescriptionKey());
        effectImage.Sprite = monster.scheme.effectSprite;
        cell = monsterHolder.Exhibit(monster, size: 80, new Vector3(0, 5, 30));
        // Only the colour changes. Each light keeps the alpha it was built with, so the strengths
        // set in the layout survive.
        foreach (var halo in halos)
            halo.Color = monster.scheme.color.WithAlpha(halo.Alpha);
    }

    /// <summary>
    /// The handler looks up onClose at the click, so it works whether waking comes before or after
    /// Init.
    /// </summary>
    protected override void OnWake() => closeButton.Clicked += () => onClose?.Invoke();
}
