namespace Lumora.Screens.Launcher;

/// <summary>The stored pupil's avatar, looked up anew whenever it comes into view.</summary>
internal static class PupilFigures
{
    public static Figure Avatar(float size) => Characters.Avatar(0).Sized(size);

    public static Node Portrait(float size) => Characters.Portrait(0).Sized(size);
}
