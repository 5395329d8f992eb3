namespace Mopples.Engine.Tests;

/// <summary>A running application with one empty scene, and a list in which a test notes what happened.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Host = new HeadlessHost(new SceneRecipe("Empty", () => { }));
        Host.Start();
    }

    protected HeadlessHost Host { get; }

    protected List<string> Notes { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but was {actual}.");

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        AssertNear(expected.WithZ(0), actual.WithZ(0));

    protected Action Note(string note) => () => Notes.Add(note);

    /// <summary>Compares the notes made since the last call, given as one list separated by commas.</summary>
    protected void AssertNotes(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Notes));
        Notes.Clear();
    }

    /// <summary>A component that notes its life cycle under the name of a new object.</summary>
    protected Spy Watch(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add(new Spy(Notes));

    protected sealed class Spy(List<string> notes) : Component
    {
        public bool NotesFrames { get; set; }

        protected override void OnWake() => Note("wake");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update", NotesFrames);

        protected override void OnLateUpdate() => Note("late", NotesFrames);

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        private void Note(string call, bool isWanted = true)
        {
            if (isWanted)
                notes.Add($"{Object.Name} {call}");
        }
    }

    protected sealed class Script(Action? update = null) : Component
    {
        protected override void OnUpdate() => update?.Invoke();
    }
}
