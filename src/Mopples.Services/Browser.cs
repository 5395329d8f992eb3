namespace Mopples.Services;

/// <summary>The pages that open in the player's browser: the maker's site, and the store page for a review.</summary>
internal sealed class Browser(Uri? site, Uri? reviewPage, Func<Uri, bool> openLink) : ISite, IReviewFlow
{
    public bool IsAvailable => site is not null;

    public void Open(string path)
    {
        if (site is null)
            return;

        var page = new UriBuilder(site) { Path = $"{site.AbsolutePath.TrimEnd('/')}/{path.TrimStart('/')}" };
        if (!openLink(page.Uri))
            Log.Error($"Could not open {path} in the browser.");
    }

    // The review information is logged, so it is only the host: the rest of an address may carry a token.
    public void Request(Action<string?, ReviewError> done) =>
        Dispatcher.Main.Post(() => done(reviewPage?.Host, reviewPage is null ? ReviewError.NoStore : ReviewError.None));

    public void Launch(string reviewInfo, Action<ReviewError> done)
    {
        var error = reviewPage is null ? ReviewError.NoStore
            : openLink(reviewPage) ? ReviewError.None
            : ReviewError.LaunchFailed;
        Dispatcher.Main.Post(() => done(error));
    }
}
