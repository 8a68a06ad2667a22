namespace Lumora.Engine.Scenes;

/// <summary>The running routines of one stage, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    /// <param name="channel">A node runs one routine on a channel: a new one stops the one before.</param>
    public Routine Start(Node owner, IEnumerable<Wait> steps, string? channel = null)
    {
        if (channel is not null)
            _routines.Find(other => other.IsRunning && other.Owner == owner && other.Channel == channel)?.Stop();

        var routine = new Routine(owner, steps, channel);
        if (owner.IsShown)
        {
            _routines.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
        }
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        _routines.RemoveAll(routine => !routine.IsRunning);
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(atEndOfFrame);
    }

    public void StopHidden()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (!_routines[i].Owner.IsShown)
                _routines[i].Stop();
        }
    }
}
