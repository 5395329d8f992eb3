namespace Mopples;

public static partial class Ui
{
    /// <summary>What a page's list leaves free at its end, so that the last row can rise above the tab bar.</summary>
    public const float RoomForTabBar = 300;

    /// <summary>Above the buttons of the match that a page covers, below the popups over the page.</summary>
    private const int PageBackOrder = 15;

    /// <summary>The dark ground of a page's cards, from a distance below the page's top down to its bottom.</summary>
    public static Image Sheet(this SceneObject target, float top)
    {
        // It reaches past the screen to lose its lower corners, and stands at the top of the page.
        var height = 2 * Screen.Height - top;
        target.AnchoredTo(Anchor.Top, pivot: new Vector2(0.5f, 1 + top / height)).Sized(Screen.Width, height);
        return target.Box(Theme.Sheet, Theme.CardRadius);
    }

    public static Button ClosesPageOnEscape(this Button back)
    {
        back.Object.Add(new ClickOnBackPress { order = PageBackOrder });
        return back;
    }
}
