namespace QzGamekit.Quiz.Pair;

public sealed partial class QzPairQuiz
{
    /// <summary>
    /// With three bins or more, help fills one that has members; with two, it sorts all but one member of each bin of two or
    /// more; a single bin it only empties.
    /// </summary>
    private int FewestMembersToSort => Bins.Count switch { >= 3 => 1, 2 => 2, _ => int.MaxValue };

    /// <summary>
    /// Whether help would take a chip away or sort one, rather than only empty the bins; and whether the question is worth
    /// helping at all.
    /// </summary>
    public override bool CanHelp() =>
        IsWorthHelping && (Strays().Count > 0 || Bins.Index().Any(bin => MembersOf(bin.Index).Count >= FewestMembersToSort));

    /// <summary>
    /// Bins of a single member each, without strays, are left to the pupil: only a row of two members or more, shown or not,
    /// or strays among the choices make help worth its coins.
    /// </summary>
    private bool IsWorthHelping => m_Answers.Exists(members => members.Count >= 2) || ReadPool().Count > 0;

    /// <summary>Takes away the chips that belong nowhere; where there are none, does part of the sorting.</summary>
    public override void DoHelp()
    {
        foreach (var bin in Bins)
            bin.Empty();

        var strays = Strays();
        foreach (var stray in strays)
        {
            stray.RaiseLock();
            stray.RaiseHide();
        }

        var hasPlaced = strays.Count == 0 && (Bins.Count >= 3 ? FillOneBin() : Bins.Count == 2 && LeaveOneForEachBin());

        // The bins were emptied without a word; one that help filled has had its say.
        if (!hasPlaced)
            CheckReadyToSubmit();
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

    private static bool Place(List<QzPairDraggable> chips, QzPairDroppable bin)
    {
        chips.ForEach(chip => bin.RaiseDrop(chip, invokeEvent: false));
        if (chips.Count > 0)
            bin.onDrop.Raise();
        return chips.Count > 0;
    }

    /// <summary>
    /// The chips that are no shown bin's members. Chips are counted off against the members, since a stray or another bin's
    /// member may have the same value.
    /// </summary>
    private List<QzPairDraggable> Strays()
    {
        var strays = Chips.ToList();
        foreach (var member in ShownMembers)
        {
            if (strays.FindIndex(chip => chip.value == member) is >= 0 and var position)
                strays.RemoveAt(position);
        }

        return strays;
    }

    /// <summary>Fills a bin that has members; one of none is right whatever it holds.</summary>
    private bool FillOneBin()
    {
        var sortable = Bins.Index().Where(bin => MembersOf(bin.Index).Count >= FewestMembersToSort).ToList();
        var position = sortable[Stage.Random.Next(sortable.Count)].Index;
        return Place([.. ChipsFor(MembersOf(position), [.. Chips]).OrderBy(chip => chip.index)], Bins[position]);
    }

    private bool LeaveOneForEachBin()
    {
        var remaining = Chips.ToList();
        var hasPlaced = false;
        foreach (var position in m_Indices)
        {
            var members = MembersOf(position);
            var chips = ChipsFor(QzIndices.Shuffle(members.Count).SkipLast(1).Select(member => members[member]), remaining);
            chips.ForEach(chip => chip.RaiseHide());
            hasPlaced |= Place(chips, Bins[position]);
        }

        return hasPlaced;
    }
}
