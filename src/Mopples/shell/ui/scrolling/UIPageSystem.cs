using Mopples;

namespace Game.UI.PageSystem;

/// <summary>Fills a pager with items, opening a new page whenever the last one is full.</summary>
public sealed class UIPageSystem : Component
{
    private readonly List<Page> pages = [];

    public required ScrollRectSnap scrollRest { get; init; }

    public required Template<Page> pageTemplate { get; init; }

    public int PageCapacity { get; private set; }

    public Page? LastPage => pages.LastOrDefault();

    public void Init(int pageCapacity) => PageCapacity = pageCapacity;

    /// <summary>Returns the index of the page that took the item.</summary>
    public int Add(SceneObject item)
    {
        var page = LastPage is { } last && last.Object.Children.Count < PageCapacity ? last : CreatePage();
        page.Add(item);
        return page.Index;
    }

    public void ShowPage(int index) => scrollRest.SnapToElement(index);

    private Page CreatePage()
    {
        var page = pageTemplate.Create(scrollRest.Content);
        (page.Parent, page.Index) = (this, pages.Count);
        pages.Add(page);
        return page;
    }
}
