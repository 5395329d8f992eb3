/*
 * Shows up to ten reported scores on a page of its own. Show records the page as the open screen,
 * fades it in and asks the leaderboard service for entries. List receives them when they arrive
 * and rebuilds the rows, or shows a note if there are none. Closing tells the opener through
 * onClose, which Show has stored.
 */
using System.Globalization;

namespace Mopples;

/// <summary>The best scores that have been reported, as a page of the menu.</summary>
public sealed class LeaderboardPage : Component
{
    private const int Places = 10;

    private static readonly Color[] medals = [Theme.Gold, Color.Hex(0xD8E1FF), Theme.Warm];

    private Action? onClose;

    public required CanvasGroup canvasGroup { get; init; }

    public required SceneObject rows { get; init; }

    public required SceneObject emptyNote { get; init; }

    public required LocalizedText emptyMessage { get; init; }

    public static LeaderboardPage Build()
    {
        var canvas = Canvas.Create("Leaderboard", Layers.Pages);
        canvas.Active = false;
        canvas.Backdrop(coversAll: true);
        var note = canvas.Child("Empty").Stretched();
        note.Child("Mascot").Placed(540, 760).Sized(340, 340)
            .Add(new Mascot(level: 5) { Mood = face => face.PlaySleepy() });
        var message = note.Child("Message").Placed(540, 1080).Sized(760, 200)
            .Text(TextsEnum.NO_SCORES_YET, TextStyle.Body with { Size = 48 });
        note.Active = false;
        var page = canvas.Add(new LeaderboardPage
        {
            canvasGroup = canvas.Add(new CanvasGroup { Alpha = 0 }),
            rows = canvas.Child("Rows").Stretched(),
            emptyNote = note,
            emptyMessage = message,
        });
        canvas.PageHeader(TextsEnum.LEADERBOARD, page.OnBackButtonClicked).ClosesPageOnEscape();
        return page;
    }

    public void Show(Action? onClosed)
    {
        onClose = onClosed;
        GameStats.Instance.currentOpenedScreen = GameScreen.Leaderboard;
        Object.Active = true;
        Fade(visible: true);
        App.Host.Services.Leaderboard.Load(ScoreManager.Leaderboard, List);
    }

    public void OnBackButtonClicked()
    {
        // The opener is told at once, while the page is still fading, so another page can open
        // during these 0.25 seconds. The object itself is switched off when the fade ends.
        Fade(visible: false).OnComplete(() => Object.Active = false);
        onClose?.Invoke();
    }

    private Tween Fade(bool visible)
    {
        // An opposite fade may still be running if the page is closed and reopened quickly. It is
        // dropped first, so that two tweens do not pull at one alpha.
        canvasGroup.KillTweens();
        canvasGroup.TakeInput(visible);
        return canvasGroup.TweenAlpha(visible ? 1 : 0, 0.25f);
    }

    private void List(IReadOnlyList<LeaderboardEntry> entries)
    {
        // The answer can come after the page has been destroyed, when there is nothing left to
        // fill.
        if (!IsAlive)
            return;
        // The board is kept in the cloud folder: while that is out of reach, no list means nothing about the player.
        emptyNote.Active = entries.Count == 0;
        emptyMessage.UpdateKey(
            App.Host.Services.SignIn.IsSignedIn ? TextsEnum.NO_SCORES_YET : TextsEnum.SCORES_OUT_OF_REACH);
        rows.DestroyChildren();
        foreach (var (place, entry) in entries.Take(Places).Index())
            AddRow(place, entry);
    }

    private void AddRow(int place, LeaderboardEntry entry)
    {
        // Places count from 0 here and from 1 on screen. Rows are 128 high at steps of 146, which
        // leaves 18 between them; the tenth sits at 270 + 146 * 9 = 1584.
        var row = rows.Child($"Place {place + 1}").Placed(540, 270 + 146 * place).Sized(Screen.Width - 120, 128);
        row.Card();
        var hasMedal = place < medals.Length;

        // Place, score, then the day: from the right in a right-to-left language.
        var medal = row.Child("Medal").Placed(row.FromStart(76), 64).Sized(92, 92);
        medal.Box(hasMedal ? medals[place] : Theme.Well).Gloss = hasMedal ? 0.35f : 0;
        medal.Child("Place").Stretched().Text(TextStyle.Number with { Color = hasMedal ? Theme.Ink : Theme.Muted })
            .text = $"{place + 1}";
        row.Child("Score").StretchedFromStart(160, 0, 340, 0)
            .Text(TextStyle.Number.Leading with { Size = 60, Color = place == 0 ? Theme.Gold : Color.White })
            .text = $"{entry.Score}";
        // The invariant culture keeps the Gregorian calendar, where a culture such as Thai would
        // print another year.
        row.Child("Day").StretchedFromStart(620, 0, 44, 0).Text(TextStyle.Caption.Trailing)
            .text = entry.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }
}
