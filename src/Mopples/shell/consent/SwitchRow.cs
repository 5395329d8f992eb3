using ValmoranFramework.Verbani;

namespace Mopples;

/// <summary>
/// Lays a consent switch row out for the reading direction of the selected language: the caption begins where
/// reading begins, and the switch sits at the far end of the row, its knob on that end when it is on.
/// </summary>
public sealed class SwitchRow : Component
{
    /// <summary>From the near edge of the row to the caption, and from its far edge to the switch's middle.</summary>
    public const float CaptionInset = 36;
    public const float SwitchInset = 115;

    /// <summary>The caption's room is the row less this much at the switch's end.</summary>
    public const float SwitchRoom = 230;

    private const float VerticalInset = 12;

    public required VerbaniTmpText caption { get; init; }

    public required SceneObject toggle { get; init; }

    protected override void OnStart()
    {
        Verbani.VerbaniInitialisedEvent += Arrange;
        Verbani.VerbaniLanguageChangeEvent += Arrange;
        Arrange();
    }

    protected override void OnDestroy()
    {
        Verbani.VerbaniInitialisedEvent -= Arrange;
        Verbani.VerbaniLanguageChangeEvent -= Arrange;
    }

    private void Arrange()
    {
        var (width, height) = (Object.Size.X, Object.Size.Y);
        var rightToLeft = VerbaniTmpText.ReadsRightToLeft;
        var (left, right) = rightToLeft ? (SwitchRoom, CaptionInset) : (CaptionInset, SwitchRoom);
        caption.Object.Stretched(left, VerticalInset, right, VerticalInset);
        caption.Alignment = rightToLeft ? TextAlignment.Right : TextAlignment.Left;
        toggle.Placed(rightToLeft ? SwitchInset : width - SwitchInset, height / 2);
        toggle.Require<ToggleButton>().RightToLeft = rightToLeft;
    }
}
