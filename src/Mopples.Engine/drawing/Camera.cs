namespace Mopples.Engine;

/// <summary>An orthographic view along +z, centred on its object.</summary>
public sealed class Camera : Component
{
    private static Camera? main;

    static Camera() => Statics.OnReset(() => main = null);

    /// <summary>The camera that everything is drawn through. It outlives scene loads.</summary>
    public static Camera Main
    {
        get
        {
            if (main.Exists())
                return main;
            var holder = new SceneObject("Main Camera") { LocalPosition = new Vector3(0, 0, -10) };
            holder.KeepAcrossScenes();
            return main = holder.Add(new Camera());
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 4;

    public float Aspect => (float)Screen.Width / Screen.Height;

    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Object.Position.XY()) * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private float PixelsPerUnit => Screen.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY(), ToScreen);

    public Vector3 ScreenToWorld(Vector2 screen, float z = 0) =>
        ((screen - Screen.Size / 2) / PixelsPerUnit + Object.Position.XY()).WithZ(z);
}
