/*
 * Covers the life of nodes and components, routines, signals, asynchronous work, copying and scene
 * loading. Most tests collect words in _log, in the order things happen, and compare the whole
 * list, so a call that is missing, doubled or out of order fails alike. Time passes only when a
 * test steps the stage, at 60 frames a second, which makes frame counts exact.
 */
namespace Lumora.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly TestStage _test = new();
    private readonly List<string> _log = [];

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_component_hears_of_its_life_in_order()
    {
        var node = _test.Show(new Node().Hidden().With(new Diarist(_log.Add)));
        Assert.Empty(_log);

        node.Show();
        Assert.Equal(["create", "enable"], _log);

        _test.Step();
        node.Hide();
        _test.Step();
        node.Show();
        node.Destroy();
        // Destroy only marks the node. It gets one more update in the next step, then disable and
        // destroy, which is why the log shows an update after the second enable.
        Assert.False(node.IsDestroyed);
        _test.Step(2);

        // Nothing is created while the node is hidden at first. Start waits for the first step
        // and, like create, does not come again when the node is shown a second time.
        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], _log);
        Assert.Null(node.Parent);
    }

    [Fact]
    public void A_routine_waits_on_the_games_clock_and_ends_with_its_node()
    {
        var node = _test.Show(new Node());
        var began = _test.Stage.Frame;
        node.StartRoutine(Steps());
        _test.RunFor(1.5);
        node.Hide();
        node.Show();
        _test.RunFor(2);

        // The first part runs at once in StartRoutine. Three frames later it logs 3, and again 3
        // because EndOfFrame resumes within the same frame; a second later it logs 63. The next
        // wait would end at 123, but hiding at frame 90 ends the routine and runs its finally
        // block. Showing the node again does not revive it.
        Assert.Equal(["0", "3", "3", "63", "cleaned up"], _log);

        IEnumerable<Wait> Steps()
        {
            try
            {
                foreach (var wait in new[] { Wait.Frames(3), Wait.EndOfFrame, Wait.Seconds(1), Wait.Seconds(1), Wait.Frame })
                {
                    _log.Add($"{_test.Stage.Frame - began}");
                    yield return wait;
                }
            }
            finally
            {
                _log.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_run()
    {
        var signal = new Signal<string>();
        signal.Listen(text => _log.Add("listener " + text));
        signal.Bind(() => throw new InvalidOperationException());
        signal.Bind(text => _log.Add("binding " + text));

        signal.Raise("a");
        signal.ClearListeners();
        signal.Raise("b");

        // Bindings run before listeners, whatever the order they were added in, and ClearListeners
        // leaves the bindings alone. The throwing binding stays as well, so it fails once per
        // Raise, twice in all.
        Assert.Equal(["binding a", "listener a", "binding b"], _log);
        Assert.Equal(2, _test.Failures.RemoveAll(failure => failure is InvalidOperationException));
    }

    [Fact]
    public void Asynchronous_steps_resume_on_the_ui_thread_and_the_clock_holds_still_for_tracked_work()
    {
        var resumed = _test.Await(Work());

        // Reading the file takes an unknown real time on another thread, yet the frame is still 0
        // afterwards because tracked work stops the clock. Delay(2) then takes 120 frames. The
        // thread must be the one that runs the test.
        Assert.Equal((Environment.CurrentManagedThreadId, 0, 120), resumed);

        async Task<(int Thread, long Tracked, long Delayed)> Work()
        {
            await _test.Stage.Track(Task.Run(() => File.ReadAllBytesAsync(typeof(Stage).Assembly.Location)));
            var afterWork = _test.Stage.Frame;
            await _test.Stage.Delay(2);
            return (Environment.CurrentManagedThreadId, afterWork, _test.Stage.Frame);
        }
    }

    [Fact]
    public void A_copy_points_into_itself_and_shares_what_lies_outside()
    {
        var outside = new Signal();
        outside.Bind(() => _log.Add("outside"));
        var source = _test.Show(BuildRow(outside));
        source.Find<Button>()!.Clicked.Listen(() => _log.Add("listener"));

        var copy = source.Copy(_test.Stage.Canvas);
        // Bound after the copy was made and still heard through it, which shows that the outside
        // signal is shared and not copied. The listener on the source's button is not taken over,
        // so its word is missing from the log.
        outside.Bind(() => _log.Add("bound later"));
        _test.Tap(copy.Find<Button>()!);

        var (original, copied) = (source.Require<Holder>(), copy.Require<Holder>());
        Assert.Equal((0, 1), (original.Clicks, copied.Clicks));
        Assert.Equal((true, false), (source.Find("mark")!.Active, copy.Find("mark")!.Active));
        Assert.Same(copy.Find("mark"), copied.Parts.Marks.Single());
        Assert.Equal(["outside", "bound later"], _log);

        static Node BuildRow(Signal outside)
        {
            var mark = new Node("mark");
            var button = new Button().Sized(50);
            var holder = new Holder().Holding(mark, button);
            // The reference sits in a list inside a plain object, so the copy has to follow it
            // there to find its own mark.
            holder.Parts.Marks.Add(mark);
            button.Clicked.Bind(holder.Count);
            // The lambda captures mark, unlike the method bound above it. In the copy it must hide
            // the copied mark and leave the source's visible.
            button.Clicked.Bind(() => mark.Hide());
            button.Clicked.Bind(outside.Raise);
            return holder;
        }
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_then_replaces_the_current_one()
    {
        var scenes = _test.Stage.Scenes;
        scenes.Register("first", root => root.With(new Diarist(_log.Add)));
        scenes.Register("second", root => root.AddChild(new Node("a")), root => root.AddChild(new Node("b")));
        scenes.Load("first");

        var load = scenes.LoadInBackground("second", hold: true);
        _test.Step();
        // One of the two building steps is run per frame, and building counts for nine tenths: 0.9
        // * 1/2 = 0.45. While Hold is set the progress stays at 0.9 and the first scene remains
        // current.
        Assert.Equal(0.45f, load.Progress);
        _test.Step(5);
        Assert.Equal((0.9f, "first"), (load.Progress, scenes.Current!.Name));

        load.Hold = false;
        _test.Step();
        Assert.True(load.IsDone && _test.IsShown("second/b"));
        // The last word comes from the Diarist in the first scene, which is destroyed when the
        // second takes its place.
        Assert.Equal("destroy", _log[^1]);
    }

    /// <summary>
    /// Passes a word for each callback to the given action, so that a whole life can be compared as
    /// one list.
    /// </summary>
    private sealed class Diarist(Action<string> note) : Component, IUpdated
    {
        public void OnUpdate() => note("update");

        protected override void OnCreate() => note("create");

        protected override void OnEnable() => note("enable");

        protected override void OnStart() => note("start");

        protected override void OnDisable() => note("disable");

        protected override void OnDestroy() => note("destroy");
    }

    private sealed class Holder : Component
    {
        public View Parts { get; } = new();

        public int Clicks { get; private set; }

        public void Count() => Clicks++;

        public sealed class View
        {
            public List<Node> Marks { get; } = [];
        }
    }
}
