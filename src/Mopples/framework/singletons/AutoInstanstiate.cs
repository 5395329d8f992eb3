namespace Mopples;

/// <summary>A component that is added to the <see cref="HelperObject"/> on first use.</summary>
public abstract class AutoInstanstiate<T> : Component where T : Component, new()
{
    private static T? _instance;

    static AutoInstanstiate() => Statics.OnReset(() => _instance = null);

    public static T Instance => _instance.Exists() ? _instance : _instance = HelperObject.MainObject.Add(new T());
}
