namespace QzGamekit.Quiz.Pair;

public sealed partial class QzPairQuiz
{
    public override bool CanHelp() => m_Answers.Exists(members => members.Count >= 2) || ReadPool().Count > 0;

    /// <summary>Takes away the chips that belong nowhere; where there are none, does part of the sorting.</summary>
    public override void DoHelp()
    {
        foreach (var bin in Bins)
            bin.Empty();

        // Chips are counted off against the members, since a stray or another bin's member may have the same value.
        var strays = Chips.ToList();
        ChipsFor(ShownMembers, strays);
        foreach (var stray in strays)
        {
            stray.RaiseLock();
            stray.RaiseHide();
        }

        if (strays.Count > 0)
            return;
        if (Bins.Count >= 3)
            FillOneBin();
        else if (Bins.Count == 2)
            LeaveOneForEachBin();
    }

    /// <summary>Takes one chip for each value out of those that remain.</summary>
    private static List<QzPairDraggable> ChipsFor(IEnumerable<string> values, List<QzPairDraggable> remaining)
    {
        var taken = new List<QzPairDraggable>();
        foreach (var value in values)
        {
            var chip = remaining.First(chip => chip.value == value);
            remaining.Remove(chip);
            taken.Add(chip);
        }

        return taken;
    }

    private static void Place(List<QzPairDraggable> chips, QzPairDroppable bin)
    {
        chips.ForEach(chip => bin.RaiseDrop(chip, invokeEvent: false));
        if (chips.Count > 0)
            bin.onDrop.Raise();
    }

    private void FillOneBin()
    {
        var position = Stage.Random.Next(Bins.Count);
        Place([.. ChipsFor(MembersOf(position), [.. Chips]).OrderBy(chip => chip.index)], Bins[position]);
    }

    private void LeaveOneForEachBin()
    {
        var remaining = Chips.ToList();
        foreach (var position in m_Indices)
        {
            var members = MembersOf(position);
            var chips = ChipsFor(QzIndices.Shuffle(members.Count).SkipLast(1).Select(member => members[member]), remaining);
            chips.ForEach(chip => chip.RaiseHide());
            Place(chips, Bins[position]);
        }
    }
}
