/*
 * Fills the collection screen and tells its opener when it closes. Show discards the previous
 * cards and pages, fits the layout to the display and makes one card for each creature; a click on
 * an unlocked card goes to OnItemClicked, which opens the pager. The field onClose serves both the
 * screen and a pager opened alone, and ReportClosed empties it.
 */
namespace Mopples;

/// <summary>The collection screen: a card for every creature, and a pager over those that are unlocked.</summary>
public sealed partial class CollectionManager : Component
{
    private const float CardFadeTime = 0.1f;

    private readonly List<CollectionItem> allCollectionItems = [];
    private Action? onClose;

    public required Template<CollectionItem> collectionItemActiveTemplate { get; init; }

    public required Template<CollectionItem> collectionItemDisabledTemplate { get; init; }

    /// <summary>The content of a scrolling list.</summary>
    public required SceneObject collectionHolder { get; init; }

    public MonstersFactory factory { get; init; } = Catalogues.Creatures;

    public required SceneObject safeArea { get; init; }

    /// <summary>The ground of the cards. Its object stands at the top of the screen.</summary>
    public required Graphic collectionMaskSprite { get; init; }

    public CanvasGroup collectionGroup => field ??= Object.Require<CanvasGroup>();

    public bool IsShowing => Object.IsActiveInTree;

    private IEnumerable<Monsters> Creatures => factory.GetAllMonsters().Select(entry => entry.monster);

    public void Show(Action? onClose = null)
    {
        // Done before onClose is replaced, so a lone pager that is still open reports to its own
        // opener.
        ForgetDetails();
        ClearCards();
        GameStats.Instance.currentOpenedScreen = GameScreen.CollectionScreen;
        this.onClose = onClose;
        FitSafeArea();
        Object.Active = true;
        collectionGroup.Alpha = collectionMaskSprite.Alpha = 1;

        collectionHolder.AnchoredPosition = Vector2.Zero;
        foreach (var monster in Creatures)
        {
            var template = factory.IsMonsterUnlocked(monster)
                ? collectionItemActiveTemplate
                : collectionItemDisabledTemplate;
            var card = template.Create(collectionHolder);
            card.Init(monster.scheme.name, monster, OnItemClicked);
            allCollectionItems.Add(card);
        }
    }

    public void OnBackButtonClicked()
    {
        allCollectionItems.ForEach(card => card.cell?.Fadeout(CardFadeTime));
        collectionGroup.Alpha = collectionMaskSprite.Alpha = 0;
        // The opener hears of the closing while the object is still active, though at alpha 0. The
        // cards and pages go only afterwards.
        ReportClosed();
        Object.Active = false;
        ClearCards();
        ForgetDetails();
    }

    public void ForceClose()
    {
        // Starts the pager's fade, which the next call cuts short: it ends in ForgetDetails, which
        // destroys the pages at once.
        OnCloseDetailsClicked();
        OnBackButtonClicked();
    }

    private void FitSafeArea()
    {
        const float ReferenceHeight = 1920;
        const float ReferenceAspect = ReferenceHeight / 1080;
        // Compares the display with 1080 by 1920. A display of 1080 by 2400 gives 2.222 / 1.778 =
        // 1.25, which puts the mask at 1.25 * 960 = 1200; a squatter one gives less than 1 and is
        // held at 960. The cast keeps the division from dropping its fraction.
        var stretch = (float)Screen.Height / Screen.Width / ReferenceAspect;
        var bottom = Screen.SafeArea.Min.Y;

        collectionMaskSprite.Object.LocalPosition = Vector3.UnitY * (MathF.Max(1, stretch) * ReferenceHeight / 2);
        safeArea.LocalPosition = new Vector3(0, -bottom, 0);
        // The inset is cut to a whole number before it is tripled, so 34.5 asks for 102. The room
        // for the tab bar is the least the list keeps.
        collectionHolder.Require<LayoutGroup>().BottomPadding = MathF.Max(Ui.RoomForTabBar, 3 * (int)bottom);
        Log.Info($"{Screen.Height} : {ReferenceAspect} : {Screen.SafeArea.Min} {Screen.SafeArea.Size} : {stretch}");
    }

    /// <summary>Whoever opened the screen or the pager hears of its closing once.</summary>
    private void ReportClosed()
    {
        (var report, onClose) = (onClose, null);
        // The field is already empty here, so a callback that opens the screen again can store a
        // new one without losing it.
        report?.Invoke();
    }

    private void ClearCards()
    {
        collectionHolder.DestroyChildren();
        allCollectionItems.Clear();
    }
}
