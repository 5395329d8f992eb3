namespace Mopples;

/// <summary>Keeps a flag of an animator equal to the state of a toggle.</summary>
public sealed class ToggleAnimationTrigger : Component
{
    public const string On = "On";

    public required Animator animator { get; init; }

    public required Toggle toggle { get; init; }

    public string animationBoolean { get; init; } = On;

    protected override void OnWake() => toggle.Changed += SetFlag;

    protected override void OnEnable() => SetFlag(toggle.IsOn);

    private void SetFlag(bool isOn) => animator.SetFlag(animationBoolean, isOn);
}
