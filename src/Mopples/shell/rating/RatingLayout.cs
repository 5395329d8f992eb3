/*
 * Builds the rating prompt's canvas, wires its buttons and stars to a ReviewUsPopup and returns
 * that popup. The popup only sets its Show flag; the two clips made here answer it by running
 * Present, which drives the content and the dialog's group. A tap on a star lights the row up to
 * that star and then hands the number to the popup.
 */
namespace Mopples;

public static class RatingLayout
{
    private const int Stars = 5;

    private static readonly Color unlit = Theme.Quiet.Lighter(0.15f);

    public static ReviewUsPopup Build()
    {
        var canvas = Canvas.Create("Rating prompt", Layers.Popups);
        var content = canvas.Child("Content").Stretched();
        // Only this child is switched off, and Present switches it on. The popup and its animator
        // sit on the canvas itself, which stays active.
        content.Active = false;
        var background = content.Backdrop(coversAll: true);
        content.CatchBackKey(Layers.Popups - 1);
        var dialog = content.Dialog(960, new Mascot(level: 5) { Mood = face => face.PlayHappy() });
        var later = dialog.Row("Maybe later", 735, 130, 640);
        var laterButton = later.Button(Theme.Quiet).TakesBackKey(Layers.Popups);
        var laterText = later.CaptionRoom().Text(TextStyle.Heading);
        later.Add(new CaptionPill { caption = laterText, widest = Ui.WidestRow });
        var never = dialog.Row("No thanks", 875, 100, 640);
        dialog.Add(new RatingScreenText
        {
            title = dialog.Row("Title", 170, 100).Text(TextStyle.Title with { Size = 68 }),
            message = dialog.Row("Message", 290, 120).Text(TextStyle.Body),
            didYouEnjoy = dialog.Row("Question", 410, 80).Text(TextStyle.Caption),
            maybeLater = laterText,
            noThanks = never.Text(TextStyle.Body with { Color = Theme.Muted }),
        });

        var group = dialog.Group();
        var stars = new Image[Stars];
        var popup = canvas.Add(new ReviewUsPopup
        {
            canvasGroup = group,
            maybeBtn = later,
            noThanksBtn = never,
            background = background,
            gameColors = [Theme.SkyTop, Theme.SkyMiddle, Theme.SkyBottom],
            backgroundColors = [Theme.Warm, Theme.Badge, Theme.SkyTop],
            animator = canvas.Add(new Animator(
                new Clip("Enter", 0.4f, t => Present(t)) { Flag = (ReviewUsPopup.ShowFlag, true) },
                new Clip("Leave", 0.6f, t => Present(1 - t)) { Flag = (ReviewUsPopup.ShowFlag, false) })),
        });
        laterButton.Clicked += popup.MaybeLaterClicked;
        never.Pressable(popup.NoThanksClicked);
        // The first star stands where reading begins, so a rating lights from there.
        foreach (var rating in Enumerable.Range(1, Stars))
        {
            // Stars stand 150 apart and are 140 wide, which leaves 10 between neighbours: the
            // first at 150, the fifth at 750.
            var star = dialog.Child($"Star {rating}").Placed(dialog.FromStart(150 * rating), 545).Sized(140, 140);
            stars[rating - 1] = star.Child("Icon").Stretched(8).Icon(Icons.Star, unlit);
            star.Pressable(() =>
            {
                // A rating of 3 takes the images at 0, 1 and 2. Each handler keeps the rating of
                // its own loop pass.
                Light(stars[..rating]);
                popup.GiveRating(rating);
            });
        }

        return popup;

        void Present(float presence)
        {
            content.Active = presence > 0;
            group.Present(presence);
            // Leave runs Present(1 - t), so it ends at exactly 0. Clearing the stars there keeps
            // the last rating from showing when the prompt opens again.
            if (presence == 0)
                Array.ForEach(stars, star => star.Color = unlit);
        }
    }

    private static void Light(Image[] stars)
    {
        foreach (var (index, star) in stars.Index())
        {
            // The fifth star has index 4: it starts after 0.2 s and its punch ends at 0.45 s,
            // inside the 0.5 s that GiveRating waits before hiding.
            star.TweenColor(Theme.Gold, 0.1f).Delayed(0.05f * index);
            star.Object.PunchScale(new Vector3(0.35f), 0.25f, vibrato: 1).Delayed(0.05f * index);
        }
    }
}
