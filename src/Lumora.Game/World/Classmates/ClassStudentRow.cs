/*
 * Copies a classmate into the row's labels and follow toggle, and reports toggling through the
 * callback it is given.
 */
using System.Globalization;

namespace QzGamekit.Game;

/// <summary>One row of the classmates panel.</summary>
public sealed class ClassStudentRow : Component
{
    public required Label textID;
    public required Label textName;
    public required Label texStage;
    public required Toggle toggleFollow;

    public void ItemStudentInit(ClassStudent classStudent, Action onToggle)
    {
        textID.Text = classStudent.id;
        textName.Text = classStudent.name;
        texStage.Text = classStudent.stage.ToString(CultureInfo.InvariantCulture);
        toggleFollow.SetQuietly(classStudent.follow);
        // Rows are bound again and again; without clearing, one toggle would call onToggle once
        // for each earlier binding.
        toggleFollow.Changed.ClearListeners();
        toggleFollow.Changed.Listen(onToggle);
    }
}
