namespace Mopples.Engine;

/// <summary>How a step of the review flow ended, with the code that an error line reports.</summary>
public enum ReviewError
{
    None = 0,
    NoStore = 1,
    LaunchFailed = 2,
}

/// <summary>The store's review flow, in two steps. It tells that it finished, not whether the player rated.</summary>
public interface IReviewFlow
{
    /// <summary>Answers with the review information that <see cref="Launch"/> needs.</summary>
    void Request(Action<string?, ReviewError> done);

    void Launch(string reviewInfo, Action<ReviewError> done);
}
