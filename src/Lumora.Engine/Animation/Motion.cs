namespace Lumora.Engine.Animation;

/// <summary>One named state of a figure.</summary>
/// <param name="Seconds">How long one run takes.</param>
/// <param name="PoseAt">The pose for a progress from 0 to 1.</param>
public sealed record Motion(float Seconds, MotionEnd End, Func<float, Pose> PoseAt);

/// <summary>What a figure does when a motion has run through.</summary>
public enum MotionEnd
{
    Repeat,
    Rest,
    Hold,
}
