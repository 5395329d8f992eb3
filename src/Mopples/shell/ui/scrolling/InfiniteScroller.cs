/*
 * Slides between two panels by moving their common parent, not the panels. Init must come first,
 * as moves do nothing without a current child. Each move sets the idle panel beside the current
 * one, makes it current and tweens the parent the opposite way; IsBusy blocks further moves until
 * the tween completes.
 */
namespace Game.UI;

/// <summary>An endless carousel of two panels that take turns.</summary>
public sealed class InfiniteScroller : Component
{
    private SceneObject? child1;
    private SceneObject? child2;

    public event Action? OnBusy;

    public event Action? OnFree;

    public float childWidth { get; init; } = 300;

    public float childSpacing { get; init; } = 50;

    public required SceneObject childParent { get; init; }

    public float scrollDuration { get; init; } = 0.5f;

    public Ease scrollEase { get; init; } = Ease.OutCubic;

    public SceneObject? CurrentChild { get; private set; }

    /// <summary>Moves are ignored while one is under way.</summary>
    public bool IsBusy { get; private set; }

    private Vector2 Slot => new(childWidth + childSpacing, 0);

    public void Init(SceneObject child1, SceneObject child2)
    {
        (this.child1, this.child2, CurrentChild) = (child1, child2, child1);
        child1.SetParent(childParent, keepWorld: false);
        child2.SetParent(childParent, keepWorld: false);
        child1.AnchoredPosition = Vector2.Zero;
        child2.AnchoredPosition = Slot;
    }

    public void MoveLeft() => Move(-Slot);

    public void MoveRight() => Move(Slot);

    private void Move(Vector2 step)
    {
        if (IsBusy || CurrentChild is not { } previous)
            return;

        CurrentChild = previous == child1 ? child2 : child1;
        // Positions keep growing instead of wrapping. With a slot of 350, two moves right put the
        // panels at 350 and then 700, while the parent goes to -350 and then -700.
        CurrentChild?.AnchoredPosition = previous.AnchoredPosition + step;
        childParent.TweenAnchoredPosition(childParent.AnchoredPosition - step, scrollDuration).Eased(scrollEase)
            .OnComplete(() =>
            {
                IsBusy = false;
                OnFree?.Invoke();
            });
        IsBusy = true;
        OnBusy?.Invoke();
    }
}
