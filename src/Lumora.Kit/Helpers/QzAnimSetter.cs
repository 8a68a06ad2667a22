using Lumora.Engine.Animation;
using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>Sets one animation parameter, so that a screen design can bind it to an event.</summary>
public sealed class QzAnimSetter : Component
{
    public string parameter = "";

    /// <summary>By default the first figure on this node or below it.</summary>
    public Figure? target { get => field ??= Node.Find<Figure>(); set; }

    public void SetInt(int value) => target?.SetInt(parameter, value);

    public void SetFloat(float value) => target?.SetFloat(parameter, value);

    public void SetBool(bool value) => target?.SetBool(parameter, value);

    public void SetTrigger() => target?.SetTrigger(parameter);
}
