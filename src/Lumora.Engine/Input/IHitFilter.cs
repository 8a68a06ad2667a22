namespace Lumora.Engine.Input;

/// <summary>Lets the pointer through parts of a node's rectangle, such as the hole in an overlay.</summary>
public interface IHitFilter
{
    bool Catches(Vector2 stagePoint);
}
