using System.Text.RegularExpressions;

namespace QzGamekit.Game;

// The three sort buttons. Pressing the same one again turns the order round.
public sealed partial class QzClassStudent
{
    private const string NAME = "Name";
    private const string STAGE = "Stage";
    private const string FOLLOW = "Follow";

    /// <summary>The button of the column that the rows were sorted by, and whether its values now rise down the list.</summary>
    public readonly Signal<(Button Column, bool Rises)> onSorted = new();

    private bool m_IsNameAscen = true;
    private bool m_IsStageAscen = true;
    private bool m_IsFollowAscen = true;
    private string m_SortTag = NAME;

    public void SortName() => Sort(NAME, m_NameButton, ref m_IsNameAscen);

    public void SortStage() => Sort(STAGE, m_StageButton, ref m_IsStageAscen);

    public void SortFollow() => Sort(FOLLOW, m_FollowButton, ref m_IsFollowAscen);

    public void DoSortItems(string columnName, bool isAscen)
    {
        var list = Classmates;
        for (var i = 0; i < list.Count - 1; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                var order = Compare(columnName, list[i], list[j]);
                if (isAscen ? order < 0 : order > 0)
                    (list[i], list[j]) = (list[j], list[i]);
            }
        }
        InitStudentItems();
    }

    // Names run against their flag, so that the first press, which flips it, puts them in alphabetical order.
    private static int Compare(string column, ClassStudent a, ClassStudent b) => column switch
    {
        NAME => string.CompareOrdinal(DictionaryKey(a.name), DictionaryKey(b.name)),
        STAGE => b.stage.CompareTo(a.stage),
        FOLLOW => b.follow.CompareTo(a.follow),
        _ => 0,
    };

    /// <summary>A Thai word is filed under its first consonant, not a vowel written before it, and its tones only break ties.</summary>
    private static string DictionaryKey(string name) =>
        $"{LeadingVowel().Replace(ToneMark().Replace(name.ToUpperInvariant(), ""), "$2$1")}\0{name}";

    [GeneratedRegex("([เ-ไ])([ก-ฮ])")]
    private static partial Regex LeadingVowel();

    [GeneratedRegex(@"[\u0E47-\u0E4C]")]
    private static partial Regex ToneMark();

    private void Sort(string column, Button button, ref bool isAscen)
    {
        isAscen ^= m_SortTag == column;
        m_SortTag = column;
        DoSortItems(column, isAscen);
        onSorted.Raise((button, isAscen != (column == NAME)));
    }
}
