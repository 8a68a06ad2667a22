namespace Lumora.Engine.Animation;

/// <summary>
/// A creature of flat parts, moved by named states. It stands on the bottom of its node's rectangle, as large as fits,
/// and may leap out of it. Hiding it puts it back to <see cref="RestState"/>.
/// </summary>
public sealed partial class Figure(FigureArt art, IReadOnlyDictionary<string, Motion> motions) : Graphic, IUpdated, IMeasured
{
    public const string Idle = "Idle";

    // Figures idle on the same frames, so the screen rests in between however many there are.
    private const int FramesPerIdlePicture = 3;
    private const int FramesPerLoopPicture = 2;

    private readonly Dictionary<string, double> _parameters = [];
    private string? _playing;
    private int _frames;
    private Pose _pose;

    public FigureArt Art { get; set => SetLook(ref field, value); } = art;

    /// <summary>An avatar's evolution or a boss's strength: higher levels show more parts.</summary>
    public int Level { get; set => SetLook(ref field, value); } = 1;

    /// <summary>While this is the normal face, motions bring faces of their own.</summary>
    public string Face { get; set => SetLook(ref field, value); } = FigureArt.NormalFace;

    public bool FacesLeft { get; set => SetLook(ref field, value); }

    public bool HasShadow { get; set => SetLook(ref field, value); } = true;

    /// <summary>A still figure is one cached picture that never moves: for long lists.</summary>
    public bool IsStill { get; set => SetLook(ref field, value); }

    /// <summary>The state that the figure starts in and comes back to.</summary>
    public string RestState { get; set; } = Idle;

    public string State => _playing ?? RestState;

    public string ShownFace => Face == FigureArt.NormalFace ? _pose.Face ?? Face : Face;

    private Motion Motion => motions[State];

    private float Progress => _frames * Stage.SecondsPerFrame / Motion.Seconds;

    /// <summary>Plays a state from its start.</summary>
    public void Play(string state)
    {
        if (!motions.ContainsKey(state))
            throw new ArgumentException($"A figure has no state {state}.", nameof(state));
        (_playing, _frames) = (state, 0);
        TakePose();
    }

    /// <summary>Plays the state of that name, if there is one. It never cuts short a final motion, such as a defeat.</summary>
    public void SetTrigger(string name)
    {
        if (motions.ContainsKey(name) && (Motion.End != MotionEnd.Hold || Progress >= 1))
            Play(name);
    }

    /// <summary>A flag named after a state starts that state when it is set, and ends it when it is cleared.</summary>
    public void SetBool(string name, bool value)
    {
        _parameters[name] = value ? 1 : 0;
        if (value && State != name)
            SetTrigger(name);
        else if (!value && State == name)
            Rest();
    }

    public void SetInt(string name, int value) => _parameters[name] = value;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public bool GetBool(string name) => _parameters.GetValueOrDefault(name) != 0;

    public int GetInt(string name) => (int)_parameters.GetValueOrDefault(name);

    public float GetFloat(string name) => (float)_parameters.GetValueOrDefault(name);

    public void OnUpdate()
    {
        if (IsStill)
            return;

        _frames++;
        var framesPerPicture = State == Idle ? FramesPerIdlePicture : Motion.End == MotionEnd.Repeat ? FramesPerLoopPicture : 1;
        if (Motion.End == MotionEnd.Rest && Progress >= 1)
            Rest();
        else if (Stage.Frame % framesPerPicture == 0)
            TakePose();
    }

    protected override void OnDisable() => Rest();

    private void Rest()
    {
        (_playing, _frames) = (null, 0);
        TakePose();
    }

    private void TakePose() =>
        SetLook(ref _pose, Motion.PoseAt(Motion.End == MotionEnd.Repeat ? Progress % 1 : Math.Min(Progress, 1)));
}
