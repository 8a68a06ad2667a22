namespace Lumora.Engine.Scenes;

/// <summary>Knows the scenes by name and swaps the one on the canvas.</summary>
public sealed class SceneLoader(Node canvas)
{
    private readonly Dictionary<string, Action<Node>[]> _scenes = [];
    private readonly List<Node> _loaded = [];

    /// <summary>The root of the scene on the canvas, named after it.</summary>
    public Node? Current => _loaded.FirstOrDefault();

    /// <param name="steps">Each adds a share of the scene below the root that it is given; the root is not yet shown.</param>
    public void Register(string name, params Action<Node>[] steps) => _scenes[name] = steps;

    /// <summary>Builds the scene and shows it at once, in place of the loaded ones or beside them.</summary>
    public void Load(string name, bool additive = false)
    {
        var root = new Node(name).Fill();
        foreach (var step in _scenes[name])
            step(root);
        Activate(root, additive);
    }

    /// <summary>Builds the scene one step in each frame while the current one goes on.</summary>
    public SceneLoad LoadInBackground(string name, bool hold = false)
    {
        var load = new SceneLoad { Hold = hold };
        canvas.StartRoutine(Build(new Node(name).Fill(), _scenes[name], load));
        return load;
    }

    private IEnumerable<Wait> Build(Node root, Action<Node>[] steps, SceneLoad load)
    {
        for (var done = 1; done <= steps.Length; done++)
        {
            yield return Wait.Frame;
            steps[done - 1](root);
            load.Progress = SceneLoad.Built * ((float)done / steps.Length);
        }

        load.Progress = SceneLoad.Built;
        yield return Wait.While(() => load.Hold);
        load.Progress = 1;
        Activate(root, additive: false);
    }

    private void Activate(Node root, bool additive)
    {
        if (!additive)
        {
            _loaded.ForEach(scene => scene.DestroyNow());
            _loaded.Clear();
        }

        _loaded.Add(root);
        canvas.AddChild(root.Hidden());
        root.SiblingIndex = _loaded.Count - 1;
        root.Show();
    }
}
