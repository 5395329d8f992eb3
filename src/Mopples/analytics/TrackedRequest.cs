namespace Mopples;

/// <summary>A request whose failure also fails every request that depends on it.</summary>
public sealed class TrackedRequest
{
    private readonly List<TrackedRequest> dependents = [];

    public bool Failed => Error is not null;

    public string? Error { get; private set; }

    public void AddDependent(TrackedRequest request)
    {
        dependents.Add(request);
        if (Error is not null)
            request.Fail(Error);
    }

    /// <summary>The first error stands.</summary>
    public void Fail(string error)
    {
        if (Failed)
            return;

        Error = error;
        dependents.ForEach(dependent => dependent.Fail(error));
    }
}
