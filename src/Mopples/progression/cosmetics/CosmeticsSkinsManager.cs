namespace Mopples;

/// <summary>The skins page: a tab for each creature level, and a card for each variant of the open one.</summary>
public sealed class CosmeticsSkinsManager : Component
{
    private const float COOLDOWN = 0.3f;
    private const float BuildDelay = 0.05f;
    private const float SlideHeight = 100;

    private readonly List<MonsterCosmeticItem> monsterItems = [];
    private readonly List<MonsterTabItem> monsterTabItems = [];
    private readonly List<Button> tabButtons = [];
    private MonsterTabItem? previousSelected;
    private float cooldownTimer;

    static CosmeticsSkinsManager() => Statics.OnReset(() => onSkinChanged = onSkinBought = null);

    /// <summary>Carries the creature that has become the chosen skin of its level.</summary>
    public static event Action<Monsters>? onSkinChanged;

#pragma warning disable CS0414
    /// <summary>Never raised, as every skin is owned from the start.</summary>
    public static event Action<Monsters>? onSkinBought;
#pragma warning restore CS0414

    public MonstersFactory monstersFactory { get; init; } = Catalogues.Creatures;

    public required Template<MonsterCosmeticItem> monsterItemTemplate { get; init; }

    public required SceneObject monstersHolder { get; init; }

    public required Template<MonsterTabItem> monsterTabItemTemplate { get; init; }

    /// <summary>Carries the layout group of the tabs.</summary>
    public required SceneObject monsterTabHolder { get; init; }

    /// <summary>Where the caption of the open tab goes.</summary>
    public required SceneObject levelAnimationTarget { get; init; }

    public Color idleColor { get; init; } = Theme.Muted;

    public Color focusedColor { get; init; } = Color.White;

    public CanvasGroup? cosmeticsGroup { get; private set; }

    /// <summary>The index of the open level, or -1.</summary>
    public int currentOpenedTab { get; private set; } = -1;

    /// <summary>
    /// Gives a skin and chooses it, stored in one piece with what it counts towards: a level's second skin brings both
    /// of its creatures into the profile.
    /// </summary>
    public static void SkinUnlocked(Monsters monster)
    {
        using var store = Storage.Hold();
        Wear(monster.scheme.level - 1, (int)monster.scheme.monsterDirection);
        onSkinChanged?.Invoke(monster);
    }

    public static void SkinUnlockedFromPointSystem(Monsters monster) => SkinUnlocked(monster);

    public void Show()
    {
        Object.Active = true;
        cooldownTimer = 1;
        Run(BuildTabs());
    }

    public void OnMonsterTabClicked(MonsterTabItem tab)
    {
        if (tab.Level - 1 == currentOpenedTab)
        {
            Log.Info("no need to reopen");
            return;
        }

        if (cooldownTimer <= COOLDOWN)
            return;

        StartCooldown();
        currentOpenedTab = tab.Level - 1;
        previousSelected?.ResetHighlight(idleColor);
        BuildCards(tab.Level);
        tab.Highlight(levelAnimationTarget, idleColor, focusedColor);
        SlideCardsIn();
        previousSelected = tab;
    }

    public void OnMonsterClicked(MonsterCosmeticItem card)
    {
        if (card.state != CosmeticItemState.Bought)
            return;

        using var store = Storage.Hold();
        var monster = card.monsterData.monster;
        Wear(currentOpenedTab, card.index);
        UpdateItemsState();
        card.Cheer();
        SFX.Play(SFXNames.SELECTED_MOPPLE_SKIN);
        monsterTabItems[currentOpenedTab].ShowTile(monster);
        onSkinChanged?.Invoke(monster);
    }

    /// <summary>
    /// Chooses a skin and stores it as owned. Wearing a level's second skin meets both of its creatures, which the
    /// profile then holds, so a caller stores this in one piece with what it completes.
    /// </summary>
    private static void Wear(int levelIndex, int variant)
    {
        UserDataManager.SetSelectedMonsters(levelIndex, variant, updateSaveGames: false);
        UserDataManager.SetMonsterSkinBought(levelIndex, variant, updateSaveGames: true);
    }

    protected override void OnWake() => cosmeticsGroup = Object.Get<CanvasGroup>();

    protected override void OnUpdate() => cooldownTimer += Clock.Delta;

    protected override void OnDisable()
    {
        ClearCards();
        monsterTabHolder.DestroyChildren();
        monsterTabItems.Clear();
        tabButtons.Clear();
        (previousSelected, currentOpenedTab) = (null, -1);
        Object.Active = false;
    }

    private IEnumerable<Wait> BuildTabs()
    {
        yield return Wait.Seconds(BuildDelay);
        var unlockedLevel = monstersFactory.GetLastMonsterUnlocked() + 1;
        for (var levelIndex = 0; levelIndex < MonstersFactory.MAX_LEVEL; levelIndex++)
        {
            var tab = monsterTabItemTemplate.Create(monsterTabHolder);
            tab.Init(monstersFactory.GetMonsterByLevel(levelIndex), unlockedLevel, OnMonsterTabClicked);
            monsterTabItems.Add(tab);
            tabButtons.Add(tab.Object.Require<Button>());
        }

        // The first caption must set off from its tab's real place.
        monsterTabHolder.Require<LayoutGroup>().Rebuild();
        OnMonsterTabClicked(monsterTabItems[0]);
    }

    private void StartCooldown()
    {
        cooldownTimer = 0;
        tabButtons.ForEach(button => button.Interactable = false);
        After(COOLDOWN, () => tabButtons.ForEach(button => button.Interactable = true));
    }

    private void BuildCards(int level)
    {
        ClearCards();
        foreach (var (position, entry) in monstersFactory.GetAllMonsters(level).Index())
        {
            var card = monsterItemTemplate.Create(monstersHolder);
            card.Init(entry, position, OnMonsterClicked);
            monsterItems.Add(card);
        }

        UpdateItemsState();
    }

    private void UpdateItemsState()
    {
        var chosen = UserDataManager.GetSelectedMonster(currentOpenedTab);
        foreach (var card in monsterItems)
            card.UpdateState(card.index == chosen ? CosmeticItemState.Selected : CosmeticItemState.Bought);
    }

    private void SlideCardsIn()
    {
        monstersHolder.KillTweens(complete: true);
        var rest = monstersHolder.LocalPosition.Y;
        monstersHolder.TweenLocalY(rest, COOLDOWN).From(rest + SlideHeight);
    }

    private void ClearCards()
    {
        monstersHolder.DestroyChildren();
        monsterItems.Clear();
    }
}
