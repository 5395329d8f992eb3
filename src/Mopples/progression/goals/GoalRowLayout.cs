/*
 * Builds the template for goal rows and hands the finished parts to a GoalUI of type T. Template
 * derives its sizes from the row height, AddTick prepares the hidden tick, and Completion supplies
 * the two clips that GoalUI triggers by name. Reward and tick share one spot, and the clips decide
 * which of them is active.
 */
namespace Mopples;

/// <summary>Lays out the row of a goal: its emblem, its words above its progress, and its reward or a tick.</summary>
internal static class GoalRowLayout
{
    private const float Padding = 28;
    private const float RewardWidth = 150;

    public static Template<T> Template<T>(float height) where T : GoalUI, new() => new("Goal", root =>
    {
        var body = root.Sized(GoalPageLayout.Width, height).Child("Body").Stretched();
        // Reaches 6 units past the card, with a corner radius larger by the same 6, and stays
        // unseen until PlayClaim raises its alpha.
        var glow = body.Child("Glow").Stretched(-6)
            .Add(new Image { Color = Theme.Gold.WithAlpha(0), CornerRadius = Theme.CardRadius + 6, Softness = 14 });
        body.Child("Card").Stretched().Card();

        // Emblem, words, then the reward: from the right in a right-to-left language.
        var emblemSize = height * 0.68f;
        var emblem = body.Child("Emblem").Placed(body.FromStart(Padding + emblemSize / 2), height / 2)
            .Sized(emblemSize, emblemSize).Box(Theme.Well);
        // Leaves padding on both sides of the emblem and of the reward: at a height of 100 the
        // emblem takes 68, so 124 stays free at the start and 206 at the end.
        var words = body.Child("Words").StretchedFromStart(emblemSize + 2 * Padding, 0, RewardWidth + 2 * Padding, 0);
        var (width, line) = (words.Size.X, height * 0.26f);
        var lines = words.Child("Lines").At(0, line / 2).Sized(width, 0);
        lines.Add(new LayoutGroup());
        var track = words.Child("Progress").At(0, -line).Sized(width, 44);
        var fill = track.Bar(Theme.Second);

        var end = body.Child("End").Placed(body.FromStart(body.Size.X - Padding - RewardWidth / 2), height / 2);
        var reward = end.Child("Reward");
        reward.Child("Star").At(0, 30).Sized(84, 84).Icon(Icons.Star, Theme.Gold);
        var tick = AddTick(end.Child("Tick"));

        return root.Add(new T
        {
            titleText = lines.Child("Title").Sized(width, 60)
                .DynamicText(TextStyle.Heading.Leading with { Size = 44, Wraps = false }),
            descriptionText = lines.Child("Description").Sized(width, line)
                .DynamicText(TextStyle.Caption.Leading with { Size = 32 }),
            slider = fill,
            sliderText = track.BarLabel(size: 30),
            rewardText = reward.Child("Points").At(0, -42).Sized(RewardWidth, 56)
                .Text(TextStyle.Number with { Size = 42, Color = Theme.Gold }),
            glowImage = glow,
            holder = body,
            completedIcon = tick,
            animator = root.Add(Completion(reward, tick, glow, fill)),
            emblem = emblem,
        });
    });

    private static SceneObject AddTick(SceneObject tick)
    {
        tick.Sized(108, 108).Box(Theme.Go).Gloss = 0.25f;
        tick.Child("Icon").Stretched(18).Icon(Icons.Check);
        tick.Active = false;
        return tick;
    }

    private static Animator Completion(SceneObject reward, SceneObject tick, Image glow, Image fill)
    {
        // The second clip has no length and goes straight to the end pose, for goals claimed
        // earlier.
        return new Animator(new Clip(GoalUI.COMPLETE, 0.6f, Pose), new Clip(GoalUI.COMPLETED, 0, _ => Pose(1)));

        // The reward shrinks until t = 0.3, then the tick grows; at t = 0.65 the tick is halfway
        // through its own ease. Outside its span each ease gets a value below 0 or above 1, but
        // its object is inactive then. The glow starts from 1, where PlayClaim left it.
        void Pose(float t)
        {
            (reward.Active, tick.Active) = (t < 0.3f, t >= 0.3f);
            reward.Scale = 1 - Ease.InBack.At(t / 0.3f);
            tick.Scale = Ease.OutBack.At((t - 0.3f) / 0.7f);
            glow.Alpha = 1 - t;
            fill.Color = Color.Lerp(Theme.Second, Theme.Go, t);
        }
    }
}
