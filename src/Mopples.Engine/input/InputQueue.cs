namespace Mopples.Engine;

/// <summary>What the player did since the last frame, in order. Positions are screen points.</summary>
public sealed class InputQueue
{
    internal enum Kind
    {
        Move,
        Press,
        Release,
        LetGo,
        Wheel,
        Key,
    }

    public bool IsEmpty => Events.Count == 0;

    internal Queue<Event> Events { get; } = [];

    public void Move(Vector2 position) => Events.Enqueue(new Event(Kind.Move, position));

    public void Press(Vector2 position)
    {
        Move(position);
        Events.Enqueue(new Event(Kind.Press));
    }

    public void Release() => Events.Enqueue(new Event(Kind.Release));

    /// <summary>Lifts the finger without a click or a swipe, as when the window loses focus.</summary>
    public void LetGo() => Events.Enqueue(new Event(Kind.LetGo));

    public void Wheel(float notches) => Events.Enqueue(new Event(Kind.Wheel, Notches: notches));

    public void PressKey(Key key) => Events.Enqueue(new Event(Kind.Key, Key: key));

    internal void Clear() => Events.Clear();

    internal readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default);
}
