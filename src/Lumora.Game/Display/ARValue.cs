namespace QzGamekit;

/// <summary>The shape of the band that the game is played in. The numbers are stored.</summary>
public enum ARValue
{
    FULL = 0,
    LONG = 1,
    MIDDLE = 2,
    SHORT = 3,
}
