/*
 * Describes one catalogue entry, its name, clips and settings, and picks the clip to play.
 */
namespace Mopples;

public sealed class SFXListItem : ICheckable
{
    public string name = "";
    public AudioClip[] clips = [];
    public bool playRandom;
    public AudioSourceSettings settings = new();

    /// <summary>
    /// Null without clips, which callers treat as silence. With three clips, random play picks
    /// index 0 to 2.
    /// </summary>
    public AudioClip? GetClip() => clips.Length == 0 ? null : clips[playRandom ? Dice.Decor.Next(clips.Length) : 0];

    public void Check(Checker check)
    {
        check.NotBlank(name);
        check.That(clips, !clips.Contains(null), "must not hold null");
        check.Between(settings.volume, 0, 1);
        check.Between(settings.pitch, MixerChannel.LowestPitch, MixerChannel.HighestPitch);
    }
}
