namespace Velquin.Engine;

/// <summary>An enabled component beside a <see cref="Collider"/> that answers presses and clicks on it.</summary>
public interface IPressHandler
{
    /// <summary>True when the pointer goes down; false when it goes up or a list takes the drag over.</summary>
    void OnPress(bool isDown) { }

    /// <summary>The pointer went down and up on the collider without being dragged.</summary>
    void OnClick() { }
}

/// <summary>An enabled component that takes the drags begun on its own collider or on any below it. The nearest wins.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down: a drag may follow.</summary>
    void OnGrab() { }

    /// <summary>Both points are on the screen, in design units.</summary>
    void OnDrag(Vector2 from, Vector2 to);

    /// <summary>Ends every grab, also one without a drag.</summary>
    void OnRelease() { }

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    void OnWheel(float notches) { }
}
