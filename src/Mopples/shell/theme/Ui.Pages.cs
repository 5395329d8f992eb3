namespace Mopples;

public static partial class Ui
{
    /// <summary>What a page's list leaves free at its end, so that the last row can rise above the tab bar.</summary>
    public const float RoomForTabBar = 300;

    /// <summary>Above the buttons of the match that a page covers, below the popups over the page.</summary>
    private const int PageBackOrder = 15;

    public static Button ClosesPageOnEscape(this Button back)
    {
        back.Object.Add(new ClickOnBackPress { order = PageBackOrder });
        return back;
    }
}
