/*
 * Builds the achievements page with its two tabs and gives their lists, the empty notes and the
 * row template to an AchievementsManager on the same object. The button clicks are then wired to
 * that manager. DressAsMedal and MedalOf hold the look of the medals: AchievementUI uses both for
 * its rows, while the empty notes use only the first.
 */
namespace Mopples;

public static class AchievementsLayout
{
    private static readonly Template<AchievementUI> row = GoalRowLayout.Template<AchievementUI>(height: 224);

    public static AchievementsManager Build()
    {
        var page = GoalPageLayout.Build(
            GameScreen.Achievements, TextsEnum.ACHIEVEMENTS,
            [TextsEnum.IN_PROGRESS_ACHIEVEMENTS, TextsEnum.COMPLETED_ACHIEVEMENTS]);
        // The tabs follow the order of the titles passed above, in progress first. Swapping the
        // titles alone would put rows under the wrong heading; emptyNotes keeps the same order.
        var (inProgress, completed) = (page.tabs[0], page.tabs[1]);
        var screen = page.Object.Add(new AchievementsManager
        {
            page = page,
            achievementTemplate = row,
            inProgressAchievementsHolder = inProgress.List.Content,
            completedAchievementsHolder = completed.List.Content,
            emptyNotes =
            [
                AddEmptyNote(inProgress, TextsEnum.ALL_AWARDS_WON, Theme.Gold),
                AddEmptyNote(completed, TextsEnum.NO_AWARDS_YET, Theme.Quiet),
            ],
        });
        // The clicks can be wired only now, since their handlers belong to the screen just
        // created.
        page.backButton.Clicked += screen.OnBackButtonClicked;
        inProgress.Button.Clicked += screen.OnInProgressButtonClicked;
        completed.Button.Clicked += screen.OnCompletedButtonClicked;
        return screen;
    }

    /// <summary>Returns the image in the middle of the medal.</summary>
    internal static Image DressAsMedal(Image plate)
    {
        plate.Gloss = 0.3f;
        plate.Object.Child("Ring").Stretched(9).Box(Color.White.WithAlpha(0.45f)).Outline = 4;
        // The trophy is a starting sprite: AchievementUI replaces it through the returned image,
        // and the empty notes keep it.
        return plate.Object.Child("Icon").Stretched(32).Icon(Icons.Trophy);
    }

    /// <summary>
    /// UnlockAllMonsters and UnlockOneMoppleFromStore have no arm of their own and take the last
    /// one. So would a newly added type, without any error.
    /// </summary>
    internal static (Sprite Icon, Color Color) MedalOf(AchievementType type) => type switch
    {
        AchievementType.PlayedSession => (Icons.Mopple, Theme.Go),
        AchievementType.Lines => (Icons.Lines, Theme.Second),
        AchievementType.Square => (Icons.Square, Theme.Warm),
        AchievementType.ExplodeMonsters => (Icons.Burst, Theme.Badge),
        AchievementType.MergeMonsters => (Icons.Heart, Theme.Quiet.Lighter(0.15f)),
        AchievementType.GetMonstersFromBar => (Icons.Ring, Theme.Badge),
        AchievementType.ViewDescriptionOfAllMonsters => (Icons.Book, Theme.Second),
        AchievementType.UnlockOneTileColor or AchievementType.UnlockAllTileColors => (Icons.Drop, Theme.Warm),
        AchievementType.UnlockAllPremiumTileColors => (Icons.Crown, Theme.Warm),
        _ => (Icons.Home, Theme.Go),
    };

    private static SceneObject AddEmptyNote(GoalTab tab, TextsEnum text, Color color)
    {
        var note = tab.List.Object.Child("Empty").At(0, 90);
        note.Child("Glow").At(0, 60).Sized(640, 640).Glow(color.WithAlpha(0.35f));
        var medal = note.Child("Medal").At(0, 60).Sized(280, 280).Box(color);
        // The returned icon is stretched again, with 60 in place of the 32 that DressAsMedal gave
        // it.
        DressAsMedal(medal).Object.Stretched(60);
        note.Child("Text").At(0, -200).Sized(760, 150).Text(text, TextStyle.Body with { Color = Theme.Muted });
        return note;
    }
}
