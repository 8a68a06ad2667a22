/*
 * Turns each parameterless call into one named trigger on the figure of the node's first child,
 * which is looked up at the first trigger and then kept.
 */
namespace QzGamekit.Quiz;

/// <summary>A fighter's place in the duel: passes triggers on to whichever model stands there.</summary>
public sealed class Player3D : Component
{
    private Figure? childAimator;

    public void ChildATK() => Trigger("ATK");

    public void ChildATK2() => Trigger("ATK2");

    public void ChildATK3() => Trigger("ATK3");

    public void ChildATK4() => Trigger("ATK4");

    public void ChildATK5() => Trigger("ATK5");

    public void ChildHit() => Trigger("Hit");

    public void ChildHit2() => Trigger("Hit2");

    public void ChildHit3() => Trigger("Hit3");

    public void ChildHit4() => Trigger("Hit4");

    public void ChildHit5() => Trigger("Hit5");

    public void ChildDie() => Trigger("Die");

    public void ChildHeal() => Trigger("Heal");

    public void ChildWin() => Trigger("Win");

    private void Trigger(string name)
    {
        // A destroyed model is replaced by whatever is the first child now; a figure that still
        // exists is kept, even if it is no longer that child.
        if (childAimator is null or { IsDestroyed: true })
            childAimator = Node.Children[0].Require<Figure>();
        childAimator.SetTrigger(name);
    }
}
