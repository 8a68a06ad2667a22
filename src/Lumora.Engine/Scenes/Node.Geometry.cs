namespace Lumora.Engine.Scenes;

// A node's own space has its origin at the pivot. The stage's space has its origin at the centre of the screen.
// Everything that is read here is up to date: a layout that is due runs first.
public sealed partial class Node
{
    /// <summary>The distance from where the anchors, or the parent's layout, put the node. Changing it needs no layout.</summary>
    public Vector2 Position { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The size that the layout gave the node.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return OwnRect;
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            EnsureLayout();
            return _slot + Position;
        }
        set => Position += value - LocalPosition;
    }

    /// <summary>The pivot in the stage's space.</summary>
    public Vector2 StagePosition
    {
        get => ToStage(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright rectangle around the node in the stage's space.</summary>
    public Rect StageRect => Rect.Transform(StageMatrix);

    internal Rect OwnRect => Rect.FromCorner(-Pivot * _size, _size);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = _slot + Position;
            return matrix;
        }
    }

    private Matrix3x2 StageMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var above = Parent; above is not null; above = above.Parent)
                matrix *= above.LocalMatrix;
            return matrix;
        }
    }

    public Vector2 ToStage(Vector2 localPoint) => Vector2.Transform(localPoint, StageMatrix);

    public Vector2 ToLocal(Vector2 stagePoint) =>
        Matrix3x2.Invert(StageMatrix, out var inverse) ? Vector2.Transform(stagePoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 stagePoint) =>
        Matrix3x2.Invert(StageMatrix, out var inverse) && OwnRect.Contains(Vector2.Transform(stagePoint, inverse));

    /// <summary>The upright rectangle around the node in another node's space.</summary>
    public Rect RectIn(Node other) =>
        Matrix3x2.Invert(other.StageMatrix, out var inverse) ? Rect.Transform(StageMatrix * inverse) : default;
}
