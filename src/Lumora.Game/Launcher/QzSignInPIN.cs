/*
 * Keeps the PIN in its boxes: a key writes the box at pinCursorIndex and then moves the cursor one
 * step. RaiseSubmit reads the digits back from the boxes and refuses while one is empty. InitInput
 * returns boxes, cursor, eye and name to their starting state, and OnStart runs it.
 */
namespace QzGamekit.Game;

/// <summary>Asks for the four-digit PIN each time play begins.</summary>
public sealed partial class QzSignInPIN : Component
{
    public readonly SignInEvents signInEvents = new();

    public required Button submitButton;
    public required Button signOutButton;
    public required Node warningPanelObj;
    public required Label warningMessageText;
    public required Button viewTextBtn;
    public required Art eyeOpenImg;
    public required Art eyeCloseImg;

    /// <summary>Has a label called "Text".</summary>
    public required Node studentDisplayName;
    public required Button[] pinButtons;

    /// <summary>The box that receives the next digit.</summary>
    public int pinCursorIndex;

    /// <summary>The next press of the eye button shows the digits.</summary>
    public bool isViewOpen;

    public void InitInput()
    {
        // False makes the ViewPinText call below hide the digits and flip the flag to true, so the
        // first press of the eye shows them.
        isViewOpen = false;
        QzPinBoxes.Clear(pinButtons);
        SetIndexToCursor(0);
        submitButton.Node.Show();
        signOutButton.Node.Show();
        ViewPinText();

        var name = QzPrefs.GetName();
        studentDisplayName.Child("Text")!.Require<Label>().Text = name;
        studentDisplayName.Active = name != "";
    }

    public void InputPINText(string numText) => WriteAndMove(numText, by: 1);

    public void DeleteDisplayText() => WriteAndMove("", by: -1);

    public void SetIndexToCursor(int index)
    {
        pinCursorIndex = index;
        QzPinBoxes.Highlight(pinButtons, index);
    }

    public void ViewPinText()
    {
        ShowPinText(isViewOpen);
        viewTextBtn.Node.Find<Picture>()?.Art = isViewOpen ? eyeCloseImg : eyeOpenImg;
        isViewOpen = !isViewOpen;
    }

    protected override void OnStart() => InitInput();

    private void ShowPinText(bool isShow) => QzPinBoxes.ShowDigits(pinButtons, isShow);

    private void WriteAndMove(string digit, int by)
    {
        // A cursor set from outside beyond the array writes nothing, and the clamp below brings it
        // back into range.
        if (pinButtons.ElementAtOrDefault(pinCursorIndex) is { } box)
            QzPinBoxes.Write(box, digit);

        // With four boxes, 3 + 1 is clamped to 3, so a further digit replaces the last one.
        SetIndexToCursor(Math.Clamp(pinCursorIndex + by, 0, pinButtons.Length - 1));
    }
}
