/*
 * Shows one achievement as a goal row, with its localized texts and a medal chosen by its type.
 */
namespace Mopples;

public sealed class AchievementUI : GoalUI
{
    private Image? icon;

    public AchievementDetails achievementDetails => (AchievementDetails)Details;

    public void Init(AchievementDetails details) => UpdateDetails(details);

    public void UpdateDetails(AchievementDetails details)
    {
        var description = LocalizationManager.Text(details.description, details.requirement);
        Show(details, LocalizationManager.Text(details.title), description);
        // The medal is dressed once, so later details change only its sprite and colour.
        icon ??= AchievementsLayout.DressAsMedal(emblem);
        (icon.Sprite, emblem.Color) = AchievementsLayout.MedalOf(details.type);
    }

    public override void PlayFillAnimation()
    {
        // Clamped first, so the animation starts from the clamped score.
        Details.ClampScore();
        base.PlayFillAnimation();
    }
}
