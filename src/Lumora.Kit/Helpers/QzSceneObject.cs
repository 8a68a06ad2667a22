using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>Names a scene, so that a screen design can bind its loading to an event.</summary>
public sealed class QzSceneObject
{
    public string path { get; set; } = "";

    public void Load() => Load(additive: false);

    public void LoadAdditive() => Load(additive: true);

    public void Load(bool additive) => Stage.Current.Scenes.Load(path, additive);
}
