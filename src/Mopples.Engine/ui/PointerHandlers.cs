namespace Mopples.Engine;

// Each kind of pointer event goes to the nearest object, from the touched graphic upward, that has a handler for it.

public interface IPressHandler
{
    void OnPress(Finger finger);

    /// <summary>Also sent when the press turns into the drag of something else.</summary>
    void OnRelease(Finger finger) { }
}

public interface IClickHandler
{
    void OnClick(Finger finger);
}

public interface IDragHandler
{
    /// <summary>The finger has come down and may start a drag.</summary>
    void OnDragPrepare(Finger finger) { }

    void OnDragStart(Finger finger) { }

    void OnDrag(Finger finger) { }

    void OnDragEnd(Finger finger) { }
}

public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
