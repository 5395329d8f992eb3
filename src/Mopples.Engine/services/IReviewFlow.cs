namespace Mopples.Engine;

public enum ReviewError
{
    None,
    NoStore,
    LaunchFailed,
}

/// <summary>The store's review flow, in two steps. It tells that it finished, not whether the player rated.</summary>
public interface IReviewFlow
{
    /// <summary>Answers with the review information that <see cref="Launch"/> needs.</summary>
    void Request(Action<string?, ReviewError> done);

    void Launch(string reviewInfo, Action<ReviewError> done);
}
