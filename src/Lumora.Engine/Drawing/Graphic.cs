namespace Lumora.Engine.Drawing;

/// <summary>A component that draws, behind its node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>A shape's or a text's colour; for a picture, a tint that white leaves unchanged.</summary>
    public SKColor Color { get; set => SetLook(ref field, value); } = SKColors.White;

    /// <summary>Keeps the pointer from reaching what lies behind the node's rectangle.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether every pixel of the node's rectangle is covered, so that nothing behind it needs drawing.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Whether it lays its <see cref="Color"/> evenly over the node's rectangle, as a scrim does.</summary>
    protected internal virtual bool IsVeil => false;

    /// <summary>
    /// Switches Skia to the processor's widest instructions, which more than halves the cost of a turned picture.
    /// Comes before any drawing: the switch is made once, and must not happen beneath another thread's brush.
    /// </summary>
    internal static void UseWholeProcessor() => SKGraphics.Init();

    /// <summary>Draws in canvas units, with the origin at the top left of the node's rectangle and Y pointing down.</summary>
    protected internal abstract void Draw(SKCanvas canvas, SKSize size);

    /// <summary>The area that <see cref="Draw"/> may touch, in the same space. Anything outside it leaves trails.</summary>
    protected internal virtual SKRect InkBounds(SKSize size) => SKRect.Create(size);

    /// <summary>Turns the canvas of <see cref="Draw"/> into the node's own space: the origin at the pivot, Y up.</summary>
    private protected void EnterOwnSpace(SKCanvas canvas)
    {
        canvas.Translate(-Node.OwnRect.Left, Node.OwnRect.Top);
        canvas.Scale(1, -1);
    }

    /// <summary>A rectangle of the node's own space, in the space of <see cref="InkBounds"/>.</summary>
    private protected SKRect FromOwnSpace(Rect rect) =>
        SKRect.Create(rect.Left - Node.OwnRect.Left, Node.OwnRect.Top - rect.Top, rect.Width, rect.Height);
}
