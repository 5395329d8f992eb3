namespace Mopples.Engine;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>Whether remote values and event analytics can be used on this device.</summary>
public interface IDependencyCheck
{
    /// <summary>Unlike the other services, this one may answer on any thread, and from inside the call.</summary>
    void Check(Action<DependencyStatus> done);
}
