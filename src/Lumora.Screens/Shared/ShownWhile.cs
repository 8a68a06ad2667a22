namespace Lumora.Screens;

/// <summary>Shows another node exactly while a condition holds. The condition is tested in every frame, so keep it cheap.</summary>
public sealed class ShownWhile(Node target, Func<bool> condition) : Component, IUpdated
{
    public void OnUpdate() => target.Active = condition();

    protected override void OnEnable() => OnUpdate();
}
