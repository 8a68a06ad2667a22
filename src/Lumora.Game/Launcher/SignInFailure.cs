namespace QzGamekit.Game;

/// <summary>What kept a pupil out, so that the screen can say what to do about it.</summary>
public enum SignInFailure
{
    /// <summary>There is no network, or the backend gave no useful answer.</summary>
    Unreachable,

    /// <summary>The backend knows no such class or pupil, or does not let the pupil play.</summary>
    Refused,
    WrongPin,
}
