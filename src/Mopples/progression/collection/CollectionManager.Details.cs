/*
 * Runs the pager over the unlocked creatures. OnItemClicked builds the pages if there are none,
 * snaps to the tapped creature, shows the panel and records the reading; later page turns arrive
 * through OnSnap. Closing fades the panel and ends in FinishClosingDetails. Pages stay in
 * allMonstersDetails between openings from the screen, while a pager opened alone by ShowDetails
 * is taken down and reports its closing. The flag showingOnlyDetailPopup tells the two cases
 * apart.
 */
using Game.UI.ScrollDots;

namespace Mopples;

// The pager has a canvas of its own, since a match opens it without the screen.
public sealed partial class CollectionManager
{
    private const int COLLECTION_DETAIL_ORDER = 17;
    private const float PanelTime = 0.2f;
    private const float PanelDrop = 0.5f;
    private const float CheerTime = 1;

    private readonly List<CollectionDetailPage> allMonstersDetails = [];
    private bool showingOnlyDetailPopup;

    /// <summary>The page whose creature spoke last; snapping back to it is no change of page.</summary>
    private int greetedPage;

    static CollectionManager() => Statics.OnReset(() => OnDescriptionViewed = null);

    /// <summary>Carries the catalogue index of a creature whose description is read for the first time.</summary>
    public static event Action<int>? OnDescriptionViewed;

    public required Template<CollectionDetailPage> collectionDetailTemplate { get; init; }

    public required ScrollRectSnap detailsScroll
    {
        get;
        init => (field = value).onValueChange += OnSnap;
    }

    public SceneObject detailsHolder => detailsScroll.Content;

    public required ScrollDotsManager paginationHolder { get; init; }

    public required CanvasGroup detailsGroup { get; init; }

    /// <summary>Opens the pager alone, without the screen.</summary>
    public void ShowDetails(Monsters monster, Action? onClose)
    {
        // Must come before the new callback is stored: a lone pager that is still open reports its
        // closing here, and that report belongs to its own opener.
        ForgetDetails();
        (this.onClose, showingOnlyDetailPopup) = (onClose, true);
        OnItemClicked(monster);
    }

    /// <summary>A creature that has no page opens the first.</summary>
    public void OnItemClicked(Monsters tapped)
    {
        var isFirstTap = allMonstersDetails.Count == 0;
        if (isFirstTap)
            BuildPages();
        // With no creature unlocked there is nothing to show. Finishing the closing at once still
        // lets the opener of a lone pager hear back.
        if (allMonstersDetails.Count == 0)
        {
            FinishClosingDetails();
            return;
        }

        var start = Math.Max(0, allMonstersDetails.FindLastIndex(page => page.monster == tapped));
        if (isFirstTap)
            SFX.Play(SFXNames.GetMonsterIdleName(factory.GetMonsterIndex(tapped)), delay: PanelTime);
        // On the first tap the sound is already on its way, so a snap to the start page must not
        // greet again. Later openings set -1, which matches no page, so the next reported snap
        // greets even the page that spoke last.
        greetedPage = isFirstTap ? start : -1;
        detailsGroup.Object.Active = false;
        detailsScroll.SnapToElement(start);
        ShowPanel();
        RecordAsRead(tapped);
    }

    public void OnDetailPageChanged(int index)
    {
        var page = allMonstersDetails[index];
        page.cell.PlayIdleSound();
        page.cell.facialAnimation?.PlayHappy(CheerTime);
        RecordAsRead(page.monster);
    }

    public void OnCloseDetailsClicked()
    {
        // A fading panel is still active but no longer interactable, so a second click or back
        // press does not start the fade again.
        if (!detailsGroup.Object.Active || !detailsGroup.Interactable)
            return;
        allMonstersDetails.ForEach(page => page.cell.Fadeout(PanelTime));
        detailsGroup.Interactable = false;
        detailsGroup.KillTweens();
        detailsGroup.TweenAlpha(0, PanelTime).From(1).OnComplete(FinishClosingDetails);
    }

    private void BuildPages()
    {
        foreach (var monster in Creatures.Where(factory.IsMonsterUnlocked))
        {
            var page = collectionDetailTemplate.Create(detailsHolder);
            page.Init(monster, OnCloseDetailsClicked);
            allMonstersDetails.Add(page);
        }

        // One back-press listener is enough, as the close buttons of all pages lead to
        // OnCloseDetailsClicked, whichever page is in view.
        if (allMonstersDetails is [var first, ..])
            first.closeButton.Object.Add(new ClickOnBackPress { order = COLLECTION_DETAIL_ORDER });
        // The pages need their places now, since OnItemClicked snaps to one of them right after
        // this method.
        detailsHolder.Require<LayoutGroup>().Rebuild();
        paginationHolder.CreateDots();
    }

    private void ShowPanel()
    {
        var panel = detailsGroup.Object;
        // Completing a slide that is still running puts the panel at its resting height. Without
        // that, the Y read below would be a height in mid-slide and would become the new rest.
        panel.KillTweens(complete: true);
        panel.Active = true;
        allMonstersDetails.ForEach(page => page.cell.FadeIn(PanelTime));
        detailsGroup.Interactable = true;
        detailsGroup.KillTweens();
        detailsGroup.TweenAlpha(1, PanelTime).From(0);
        var rest = panel.Position.Y;
        panel.TweenY(rest, PanelTime).From(rest + PanelDrop).Eased(Ease.OutBack);
    }

    private void OnSnap(int index)
    {
        paginationHolder.ValueChanged(index);
        if (index != greetedPage)
            OnDetailPageChanged(greetedPage = index);
    }

    /// <summary>A first reading is stored in one piece with what it counts towards.</summary>
    private void RecordAsRead(Monsters monster)
    {
        var index = factory.GetMonsterIndex(monster);
        // The hold lasts to the end of the method, so whatever listeners store during the event
        // falls under it too.
        using var store = Storage.Hold();
        if (UserDataManager.SetMonstersDescriptionViewed(index, updateSaveGames: true))
            OnDescriptionViewed?.Invoke(index);
    }

    private void FinishClosingDetails()
    {
        detailsGroup.Object.Active = false;
        if (showingOnlyDetailPopup)
            ForgetDetails();
    }

    /// <summary>Takes the pager down at once, with its pages.</summary>
    private void ForgetDetails()
    {
        detailsGroup.KillTweens();
        detailsGroup.Object.Active = false;
        allMonstersDetails.ForEach(page => page.Object.DestroyNow());
        allMonstersDetails.Clear();
        paginationHolder.ClearDots();
        if (!showingOnlyDetailPopup)
            return;
        // Lowered before the report, so that an opener who calls ShowDetails from its callback
        // finds no lone pager to take down, and the flag it raises is not wiped afterwards.
        showingOnlyDetailPopup = false;
        ReportClosed();
    }
}
