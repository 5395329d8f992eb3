namespace Mopples;

/// <summary>Which sound setting a report is about.</summary>
public enum SoundType
{
    Music,
    SFX,
}
