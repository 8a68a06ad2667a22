namespace Lumora.Engine.Widgets;

/// <summary>Something the pupil operates. It has no looks: those follow <see cref="StateChanged"/>.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    public bool Interactable { get; set => SetState(ref field, value); } = true;

    public bool IsPressed { get => field && Interactable; private set => SetState(ref field, value); }

    public bool IsHovered { get => field && Interactable; private set => SetState(ref field, value); }

    /// <summary>Anything that the looks depend on has changed. Also raised whenever the control is shown.</summary>
    public Signal StateChanged { get; } = new();

    public virtual void OnPress(Pointer pointer) => IsPressed = true;

    public virtual void OnRelease(Pointer pointer) => IsPressed = false;

    public void OnPointerEnter() => IsHovered = true;

    public void OnPointerExit() => IsHovered = false;

    protected override void OnEnable()
    {
        IsPressed = IsHovered = false;
        StateChanged.Raise();
    }

    protected bool SetState<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        StateChanged.Raise();
        return true;
    }
}
