namespace Lumora.Engine.Scenes;

/// <summary>A scene being built in the background.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built but not yet shown.</summary>
    public const float Built = 0.9f;

    public float Progress { get; internal set; }

    /// <summary>While set, the built scene waits.</summary>
    public bool Hold { get; set; }

    public bool IsDone => Progress >= 1;
}
