namespace Mopples;

/// <summary>Lets a button or an animation's event play an effect.</summary>
public sealed class SFXPlayerHelper : Component
{
    public void Play(string sfxName) => SFX.Play(sfxName);
}
