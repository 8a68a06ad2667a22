using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The list of classmates, where the pupil chooses whom to follow on the map.</summary>
public sealed partial class QzClassStudent : Component
{
    private const string REFRESH_MESSAGE = "โปรดรอสักครู่\nกำลังปรับปรุง\nแผนที่";
    private const float REFRESH_SECONDS = 2.5f;

    public Template? m_ItemStudentTemplate;
    public required ScrollView m_Scroll;
    public required Button m_NameButton;
    public required Button m_StageButton;
    public required Button m_FollowButton;

    /// <summary>The panel closed after the pupil changed whom they follow.</summary>
    public readonly Signal m_OnRefreshMap = new();

    /// <summary>The rows are about to be filled from the world's list.</summary>
    public readonly Signal m_OnClassStudentCursorsChanged = new();
    public QzDataLoading? m_QzLoading;

    private bool m_IsEdited;

    private static List<ClassStudent> Classmates => QzWorld.m_ClassStudentList;

    public void InitStudentItems()
    {
        m_OnClassStudentCursorsChanged.Raise();
        AddStudentItemToContent(Classmates);
    }

    public void ChangeFollowValue()
    {
        foreach (var row in m_Scroll.Content.FindAll<ClassStudentRow>())
        {
            if (Classmates.Find(classmate => classmate.id == row.textID.Text) is { } classmate)
                (classmate.follow, m_IsEdited) = (row.toggleFollow.IsOn, true);
        }
        UpdateClasssStudentCursors();
    }

    protected override void OnCreate() => m_ItemStudentTemplate ??= QzObjectReferences.Instance?.ItemStudentTemplate;

    protected override void OnEnable() => InitStudentItems();

    protected override void OnDisable()
    {
        if (!m_IsEdited)
            return;
        m_IsEdited = false;
        m_QzLoading?.SetLoadingText(REFRESH_MESSAGE, REFRESH_SECONDS);
        m_OnRefreshMap.Raise();
    }

    // Rows are reused, so that a classmate's move does not take the row from under the pupil's finger.
    private void AddStudentItemToContent(List<ClassStudent> students)
    {
        if (m_Scroll.Content.Children.Count == 0)
            m_ItemStudentTemplate?.Create(m_Scroll.Content);
        QzRows.Rebind(m_Scroll.Content, students,
            (row, student) => row.Require<ClassStudentRow>().ItemStudentInit(student, ChangeFollowValue));
    }

    private void UpdateClasssStudentCursors()
    {
        if (!m_IsEdited)
            return;

        var entries = QzPrefs.GetClassStudentCursorList() ?? [];
        m_IsEdited = false;
        foreach (var classmate in Classmates)
        {
            if (entries.WithId(classmate.id) is { } entry)
                (entry["follow"], m_IsEdited) = (classmate.follow ? "1" : "0", true);
        }

        if (!m_IsEdited)
            return;
        QzPrefs.SetClassStudentCursors(new JArray(entries));
        QzPrefs.Save();
    }
}
