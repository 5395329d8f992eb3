namespace Mopples;

/// <summary>Gives a toggle one effect for each of its states.</summary>
public sealed class SFXPlayerHelperToggle : Component
{
    public required string on { get; init; }

    public required string off { get; init; }

    public void Play(bool on) => SFX.Play(on ? this.on : off);
}
