namespace Lumora.Engine.Widgets;

public class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Acts as a click would; for a key that stands for the button.</summary>
    public void Click()
    {
        if (Interactable && IsLive)
            Clicked.Raise();
    }

    public void OnClick(Pointer pointer) => Click();
}
