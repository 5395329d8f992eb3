namespace Mopples.Services;

/// <summary>The desktop services need nothing that could be missing.</summary>
internal sealed class BuiltInDependencies : IDependencyCheck
{
    public void Check(Action<DependencyStatus> done) => done(DependencyStatus.Available);
}
