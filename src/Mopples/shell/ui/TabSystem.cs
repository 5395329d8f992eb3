namespace Game.UI.TabSystem;

/// <summary>Shows the page of one tab at a time, beginning with the first when it starts.</summary>
public sealed class TabSystem : Component
{
    /// <summary>The tabs below its object unless set.</summary>
    public Tab[] tabs { get => field ??= [.. Object.GetAllInChildren<Tab>()]; init; }

    public void ShowTab(int tabIndex)
    {
        if (tabIndex >= 0 && tabIndex < tabs.Length)
            OnTabClicked(tabs[tabIndex]);
        else
            Log.Error($"TabIndex({tabIndex}) is out of range");
    }

    public void OnTabClicked(Tab selected)
    {
        foreach (var tab in tabs)
        {
            if (tab == selected)
                tab.Show();
            else
                tab.Hide();
        }
    }

    protected override void OnStart()
    {
        foreach (var (index, tab) in tabs.Index())
            tab.Init(index, OnTabClicked);
        if (tabs is [var first, ..])
            OnTabClicked(first);
    }
}
