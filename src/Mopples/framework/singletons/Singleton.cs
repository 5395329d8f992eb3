namespace ValmoranFramework.Core.Singleton;

/// <summary>A plain object made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? instance;

    static Singleton() => Statics.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();
}
