namespace Lumora.Screens;

/// <summary>A tag, pill, badge or ribbon. It is placed and hidden as a whole, and its label is what code writes to.</summary>
public sealed class Captioned(Label label) : Component
{
    public Label Label { get; } = label;
}
