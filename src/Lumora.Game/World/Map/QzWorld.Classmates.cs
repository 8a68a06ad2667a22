using System.Globalization;

namespace QzGamekit.Game;

// Where the classmates are, and the names of the followed ones over their levels.
public sealed partial class QzWorld
{
    private const int LONGEST_MARKER_NAME = 12;
    private const int CUT_MARKER_NAME = 10;
    private const float MARKER_HEIGHT = 50;
    private const float MARKER_STEP = 8;

    /// <summary>A level got its markers, which are given from the first placed to the last.</summary>
    public readonly Signal<(LevelButton Level, IReadOnlyList<Node> Markers)> onClassmatesMarked = new();

    private readonly List<Node> m_Markers = [];

    /// <summary>Shared with the classmates panel, which sorts it and changes who is followed.</summary>
    public static List<ClassStudent> m_ClassStudentList => Stage.Current.Shared<List<ClassStudent>>();

    public void InitClassStudentList() => m_ClassStudentList.AddRange(StoredClassmates());

    /// <summary>Brings the stages up to date and adds newcomers. The order, the names and who is followed stay.</summary>
    public void OnClassStudentCursorsChanged()
    {
        foreach (var stored in StoredClassmates())
        {
            if (m_ClassStudentList.Find(classmate => classmate.id == stored.id) is { } known)
                known.stage = stored.stage;
            else
                m_ClassStudentList.Add(stored);
        }
    }

    public void OnMapChangeToStudentCursor()
    {
        OnClearClassStudentList();
        InitClassStudentList();
    }

    public void OnClearClassStudentList() => m_ClassStudentList.Clear();

    /// <summary>Moves the markers alone: classmates move all the time, and a rebuild would cut a tap or a drag short.</summary>
    public void RaiseUpdateClassmates() => WhenActive("update", () => MarkClassmates(Map?.Levels ?? []));

    /// <summary>A long name is cut, but never between a letter and its marks.</summary>
    public static string MarkerName(string name)
    {
        if (name.Length <= LONGEST_MARKER_NAME)
            return name;
        var end = 0;
        while (end < CUT_MARKER_NAME)
            end += StringInfo.GetNextTextElementLength(name, end);
        return name[..end] + "..";
    }

    private static List<ClassStudent> StoredClassmates()
    {
        var map = QzPrefs.GetCursorMap();
        var entries = QzPrefs.HasClassStudentCursors ? QzPrefs.GetClassStudentCursorList() : null;
        return entries?.ConvertAll(entry => ClassStudent.Read(entry, map)) ?? [];
    }

    /// <summary>Takes the followed classmates who are on a level out of the working list, and gives their names.</summary>
    private static List<string> CheckClassStudentStage(int stage, List<ClassStudent> tempClassStudentList)
    {
        var here = tempClassStudentList.FindAll(classmate => classmate.follow && classmate.stage == stage);
        tempClassStudentList.RemoveAll(here.Contains);
        return here.ConvertAll(classmate => classmate.name);
    }

    private void MarkClassmates(IReadOnlyList<LevelButton> levels)
    {
        m_Markers.ForEach(marker => marker.Hidden().Destroy());
        m_Markers.Clear();
        if (m_ClassStudentList.Count == 0)
            InitClassStudentList();

        var waiting = m_ClassStudentList.FindAll(classmate => classmate.stage > 0);
        foreach (var level in levels)
        {
            if (CheckClassStudentStage(level.Level!.LevelNum, waiting) is { Count: > 0 } names)
                UpdateClassStudentIcon(names, level);
        }
    }

    private void UpdateClassStudentIcon(List<string> studentList, LevelButton level)
    {
        if ((m_StudentIconTemplate ??= References?.StudentIconTemplate) is not { } template)
            return;

        var markers = new List<Node>();
        foreach (var (place, name) in studentList.Index())
        {
            var marker = template.Create(level);
            marker.Child("BG")?.Child("Name")?.Get<Label>()?.Text = MarkerName(name);
            marker.Position = new Vector2(MARKER_STEP * place, MARKER_HEIGHT + MARKER_STEP * place);
            markers.Add(marker);
        }
        m_Markers.AddRange(markers);
        onClassmatesMarked.Raise((level, markers));
    }
}
