using Mopples;

namespace Game.UI.ScrollDots;

/// <summary>Keeps a dot for each page of a pager below its object and lights the current one.</summary>
public sealed class ScrollDotsManager : Component
{
    public ScrollRectSnap? scrollRect { get; init; }

    public required Template<Dots> dotTemplate { get; init; }

    public bool selfInitialize { get; init; }

    public Dots[] dots { get; private set; } = [];

    public void Init()
    {
        CreateDots();
        scrollRect?.onValueChange += ValueChanged;
    }

    /// <summary>Does nothing for a pager of a single page.</summary>
    public void CreateDots()
    {
        if (scrollRect is not { ChildCount: > 1 })
            return;
        ClearDots();
        dots = [.. scrollRect.Content.Children.Select(_ => dotTemplate.Create(Object))];
        ValueChanged(scrollRect.currentElement);
    }

    public void UpdateDots()
    {
        if (dots.Length != scrollRect?.ChildCount)
            CreateDots();
    }

    public void ClearDots()
    {
        foreach (var dot in dots)
            dot.Object.DestroyNow();
        dots = [];
    }

    public void ValueChanged(int index)
    {
        for (var i = 0; i < dots.Length; i++)
            dots[i].Active = i == index;
    }

    protected override void OnStart()
    {
        if (selfInitialize)
            Init();
    }
}
