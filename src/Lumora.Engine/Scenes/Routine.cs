/*
 * Steps an iterator of waits, each of which sets when the next step may run. Resume takes the
 * first step, and ResumeIfDue takes later ones when the frame and its phase match. Once IsRunning
 * is false the iterator is disposed and no further step runs.
 */
namespace Lumora.Engine.Scenes;

/// <summary>Steps spread over frames. A routine ends when it runs out, fails, is stopped, or its node is hidden.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private long _dueFrame;
    private bool _inStep;

    internal Routine(Node owner, IEnumerable<Wait> steps, string? channel)
    {
        Owner = owner;
        Channel = channel;
        _steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }

    internal string? Channel { get; }

    /// <summary>Ends the routine; its finally blocks run.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        // A step that stops its own routine leaves disposal to the finally block in Resume.
        if (!_inStep)
            Owner.Stage.Guard(_steps.Dispose);
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        if (IsRunning && _wait.AtEndOfFrame == atEndOfFrame && Owner.Stage.Frame >= _dueFrame)
            Resume();
    }

    internal void Resume()
    {
        _inStep = true;
        try
        {
            // The wait and due frame stay as they are, so the condition is asked again.
            if (_wait.Condition?.Invoke() == false)
                return;
            // IsRunning is read after MoveNext, so a Stop made within the step holds.
            IsRunning = _steps.MoveNext() && IsRunning;
            _wait = _steps.Current;
            _dueFrame = Owner.Stage.Frame + _wait.FrameCount;
        }
        catch (Exception failure)
        {
            IsRunning = false;
            Owner.Stage.Report(failure);
        }
        finally
        {
            _inStep = false;
            if (!IsRunning)
                Owner.Stage.Guard(_steps.Dispose);
        }
    }
}
