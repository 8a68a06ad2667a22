namespace Lumora.Screens.Quiz;

/// <summary>A child's first try at a chip is a tap, so a tap says how the chip is used.</summary>
internal sealed class DragReminder(Func<bool> canBeDragged) : Component, IClickHandler
{
    public void OnClick(Pointer pointer)
    {
        if (!canBeDragged())
            return;
        Sounds.Play("tick");
        Controls.Toast(Captions.Kinds.DragIt, "hand", seconds: 1.6f, above: Node);
    }
}
