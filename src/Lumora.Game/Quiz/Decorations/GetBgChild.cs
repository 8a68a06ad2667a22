/*
 * Relays steering calls to a snapshot of the active backdrops, so GetEnableChild must run first,
 * and again whenever the set of active backdrops changes.
 */
namespace QzGamekit.Quiz;

/// <summary>Steers the drifting backdrops that show below it.</summary>
public sealed class GetBgChild : Component
{
    private List<BackGroundTranslate> childBg = [];

    public void GetEnableChild() => childBg = [.. Node.FindAll<BackGroundTranslate>(activeOnly: true)];

    public void MoveLeft() => childBg.ForEach(backdrop => backdrop.MoveLeft());

    public void MoveRight() => childBg.ForEach(backdrop => backdrop.MoveRight());

    public void Stop() => childBg.ForEach(backdrop => backdrop.Stop());
}
