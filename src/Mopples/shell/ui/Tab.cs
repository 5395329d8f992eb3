using Mopples;

namespace Game.UI.TabSystem;

/// <summary>A button of a <see cref="TabSystem"/> and the page that it shows.</summary>
public sealed class Tab : Component
{
    /// <summary>The button on its own object unless set.</summary>
    public Button tabButton { get => field ??= Object.Require<Button>(); init; }

    /// <summary>Dims the button; the group on its own object unless set.</summary>
    public CanvasGroup tabCanvasGroup { get => field ??= Object.Require<CanvasGroup>(); init; }

    public required CanvasGroup tabContent { get; init; }

    public int TabIndex { get; private set; }

    public Action<Tab>? OnTabClicked { get; set; }

    public void Init(int index, Action<Tab> onClicked)
    {
        TabIndex = index;
        OnTabClicked += onClicked;
        tabButton.Clicked += () => OnTabClicked?.Invoke(this);
    }

    public void Show() => Fade(buttonAlpha: 1, showsPage: true);

    public void Hide() => Fade(AnimationConstant.TAB_BUTTON_HIDE_ALPHA, showsPage: false);

    private void Fade(float buttonAlpha, bool showsPage)
    {
        tabCanvasGroup.KillTweens();
        tabCanvasGroup.TweenAlpha(buttonAlpha, AnimationConstant.TAB_BUTTON_FADE_TIME);
        tabContent.TakeInput(showsPage);
        tabContent.KillTweens();
        tabContent.TweenAlpha(showsPage ? 1 : 0, AnimationConstant.TAB_BUTTON_FADE_TIME);
    }
}
