namespace Lumora.Engine.Scenes;

/// <summary>A component that asks for a call in every frame while it is live.</summary>
public interface IUpdated
{
    void OnUpdate();
}
