/*
 * Carries one result and prints it with at most two decimals, whatever the culture.
 */
namespace Lumora.Bench;

/// <summary>One measured figure.</summary>
internal sealed record Reading(string Name, double Value, string Unit)
{
    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.##} {Unit}");
}
