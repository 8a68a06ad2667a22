namespace Lumora.Engine.Scenes;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    internal int FrameCount { get; private init; }

    internal bool AtEndOfFrame { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Frame => Frames(1);

    /// <summary>The end of this frame; from there, the end of the next.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    public static Wait Frames(int count) => new() { FrameCount = Math.Max(1, count) };

    public static Wait Seconds(float seconds) => Frames(Stage.FramesIn(seconds));

    /// <summary>Tested once in each frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new() { FrameCount = 1, Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => While(() => routine.IsRunning);
}
