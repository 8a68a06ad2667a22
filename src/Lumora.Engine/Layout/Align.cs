namespace Lumora.Engine.Layout;

/// <summary>Where something sits in the room it is given. The start is the left, or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Takes all the room, unless it has a size of its own; then it is centred.</summary>
    Fill,
}
