namespace Lumora.Engine.Input;

// A pointer event goes to the foremost node under the pointer, and from there up to the first live component that handles it.

/// <summary>A component that makes its node's rectangle something the pointer can hit.</summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPress(Pointer pointer);

    /// <summary>The pointer was lifted, or a drag of another node took the press over.</summary>
    void OnRelease(Pointer pointer);
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>Pressed and released on the node, without a drag between.</summary>
    void OnClick(Pointer pointer);
}

/// <summary>A handler passes a drag on by calling another handler's methods, or declines it at the start.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>A drag that is declined goes to the next handler above.</summary>
    bool WantsDrag(Pointer pointer) => true;

    void OnDragBegin(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer);
}

/// <summary>Told when the pointer comes onto the node or anything below it, and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Vector2 notches);
}

/// <summary>
/// Keys go to the focus, then to every live handler from the front of the screen to the back,
/// until one returns true or a <see cref="Modal"/> node has been passed.
/// </summary>
public interface IKeyHandler
{
    bool OnKey(Key key) => false;

    bool OnText(string text) => false;
}
