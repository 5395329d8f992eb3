using System.Globalization;

namespace Mopples;

/// <summary>Writes out the value of the slider on its object.</summary>
public sealed class CustomSlider : Component
{
    public required ZuTextMesh text { get; init; }

    protected override void OnWake() =>
        Object.Require<Slider>().Changed += value => text.text = value.ToString(CultureInfo.InvariantCulture);
}
