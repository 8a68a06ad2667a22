using QzGamekit.Quiz;

namespace Lumora.Screens;

/// <summary>Names for <see cref="Figure.Face"/>. Every character has the single ones; only the mascot has the lists.</summary>
public static class Faces
{
    public const string Normal = FigureArt.NormalFace;
    public const string Happy = "happy";
    public const string Sad = "sad";
    public const string Hurt = "hurt";

    public static IReadOnlyList<string> MascotDragged { get; } = ["drag", "drag-2", "drag-3"];

    public static IReadOnlyList<string> MascotHappy { get; } = [Happy, "happy-2", "happy-3"];

    public static IReadOnlyList<string> MascotUnhappy { get; } = [Sad, "sad-2", "sad-3"];

    /// <summary>Lets mascots make these faces at a dragged chip.</summary>
    public static OnDragChangFace FollowingDrags(params List<Figure?> mascots) =>
        new() { matNormal = Normal, matDrag = MascotDragged, matHappy = MascotHappy, matUnhappy = MascotUnhappy, bunnyFaces = mascots };
}
