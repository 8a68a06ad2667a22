using System.Globalization;
using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>The unseen host of the components that live for the whole run. It is made on first use.</summary>
public sealed class QzSingleton : Component
{
    /// <summary>The host, or null once it has been destroyed.</summary>
    public static QzSingleton? instance => isDestroyed ? null : State.s_Instance ??= Stage.Current.Window.Find<QzSingleton>() ?? Create();

    public static bool isDestroyed => State.s_Destroyed || Stage.Current.Window.IsDestroyed;

    public static bool isAlive => !isDestroyed;

    private static RunState State => Stage.Current.Shared<RunState>();

    /// <summary>The host's component of that type, added when missing. During shutdown, test <see cref="isAlive"/> first.</summary>
    public static T Get<T>() where T : Component, new()
    {
        var host = instance?.Node ?? throw new InvalidOperationException("The host has been destroyed.");
        return host.Get<T>() ?? host.Add(new T());
    }

    public static void CreateIfNotExists<T>() where T : Component, new() => Get<T>();

    protected override void OnDestroy() => (State.s_Destroyed, State.s_Instance) = (true, null);

    private static QzSingleton Create()
    {
        var stage = Stage.Current;
        var name = string.Create(CultureInfo.InvariantCulture, $"Singleton [{stage.Clock.GetLocalNow():hh:mm:ss tt zz}]");
        var node = stage.Window.AddChild(new Node(name).IgnoringPointer());
        node.SiblingIndex = 0;
        return node.Add(new QzSingleton());
    }

    private sealed class RunState
    {
        public QzSingleton? s_Instance;
        public bool s_Destroyed;
    }
}
