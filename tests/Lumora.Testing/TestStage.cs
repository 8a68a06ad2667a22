using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Lumora.Testing;

/// <summary>
/// A headless stage and the hands and eyes of a pupil in front of it. Tests that use it are synchronous: the stage belongs
/// to the test's thread. A failure that the stage swallowed fails the test when it ends.
/// </summary>
public partial class TestStage : IDisposable
{
    public TestStage(string dataFolder = "", int width = 540, int height = 960, int seed = 1)
    {
        Host = new HeadlessHost(dataFolder, width, height, seed);
        Stage.Failed += Failures.Add;
    }

    public HeadlessHost Host
    {
        get
        {
            // The test runner installs a context of its own between a test class's constructor and the test.
            field.Stage.MakeCurrent();
            return field;
        }

        protected set;
    }

    public Stage Stage => Host.Stage;

    /// <summary>What handlers and routines threw. A test that provokes one takes it out.</summary>
    public List<Exception> Failures { get; } = [];

    public T Show<T>(T content) where T : IHasNode
    {
        Stage.Canvas.AddChild(content);
        Step();
        return content;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs the check on every frame from now on, until the result is disposed or the game restarts.</summary>
    /// <remarks>What it throws fails the next <see cref="Until"/>.</remarks>
    public IDisposable EveryFrame(Action check)
    {
        var watch = new FrameWatch(check);
        Stage.Window.AddChild(watch);
        return watch;
    }

    public void RunFor(double seconds) => Host.RunFor(seconds);

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Host.RunUntil(() => Failures.Count > 0 || condition()))
            throw new TimeoutException($"Never happened: {what}\nOn screen: {string.Join(" | ", Texts())}");
        ThrowFailure();
    }

    /// <summary>Runs frames until the task ends, and passes its failure on.</summary>
    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
#pragma warning disable RS0030 // The task has ended, so nothing blocks.
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
#pragma warning restore RS0030
    }

    /// <summary>Leaves the picture in artifacts/screens, after entrance movements have had time to end.</summary>
    public void Screenshot(string name, double afterSeconds = 0.6)
    {
        RunFor(afterSeconds);
        Host.SaveScreenshot(Artifacts.Screen(name));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        ThrowFailure();
    }

    private void ThrowFailure()
    {
        if (Failures is not [var first, ..])
            return;
        Failures.Clear();
        ExceptionDispatchInfo.Throw(first);
    }

    private sealed class FrameWatch(Action check) : Component, IUpdated, IDisposable
    {
        public void OnUpdate() => check();

        public void Dispose() => Node.Destroy();
    }
}
