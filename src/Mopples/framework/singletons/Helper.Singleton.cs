namespace Helper;

/// <summary>A component whose most recently woken copy is the instance.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static Singleton() => Statics.OnReset(() => Instance = null);

    public static T? Instance { get; set; }

    public void Init() => Instance = (T)this;

    protected override void OnWake() => Init();
}
