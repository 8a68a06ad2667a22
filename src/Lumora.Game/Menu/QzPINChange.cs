/*
 * Runs the PIN entry panel, whose digits live in three rows of buttons that share one cursor.
 * InitInput empties and hides the rows each time the panel is enabled, and key presses write at
 * the cursor and move it. RaiseSubmit reads the new PIN and asks FindMistake for the first
 * problem: a problem is shown as a warning, while a good entry raises onPinChange. The saving half
 * of the class then takes the PIN from m_NewPin, so that field must be filled before the signal.
 */
using static QzGamekit.Game.QzPinBoxes;

namespace QzGamekit.Game;

/// <summary>Takes the old PIN and the new one twice, and checks them on the device before anything is sent.</summary>
public sealed partial class QzPINChange : Component
{
    private const string EMPTY = "\nปล่อยเป็นค่าว่างไม่ได้ !";

    public readonly PinChangeEvents pinChangeEvents = new();

    public required Button submitButton;
    public required Button cancelButton;
    public required Button[] oldPinButtons;
    public required Button[] newPinButtons;
    public required Button[] new2PinButtons;
    public required Button oldViewTextBtn;
    public required Button newViewTextBtn;
    public required Button new2ViewTextBtn;
    public required Art eyeOpenImg;
    public required Art eyeCloseImg;
    public required Node warningPanelObj;
    public required Label warningMessageText;

    // For each row: the next press of its eye button shows the digits.
    public bool isOldViewOpen;
    public bool isNewViewOpen;
    public bool isNew2ViewOpen;

    /// <summary>The box of <see cref="pinButtons"/> that receives the next digit.</summary>
    public int currentPinCursorIndex;

    /// <summary>
    /// Filled by RaiseSubmit and emptied when the panel closes; Save takes its own copy.
    /// </summary>
    private string m_NewPin = "";

    /// <summary>
    /// The order of the rows gives the cursor its meaning: with four boxes to a row, index 5 would
    /// be the second box of the new PIN. Each call builds a new array.
    /// </summary>
    public Button[] pinButtons => [.. oldPinButtons, .. newPinButtons, .. new2PinButtons];

    public void InitInput()
    {
        // False makes the three view calls below hide the digits. Each call also flips its flag to
        // true, so the first press of an eye button shows them.
        isOldViewOpen = isNewViewOpen = isNew2ViewOpen = false;
        Clear(pinButtons);
        SetIndexToCursor(0);
        submitButton.Node.Show();
        cancelButton.Node.Show();
        OldViewPinText();
        NewViewPinText();
        New2ViewPinText();
    }

    public void SetIndexToCursor(int index)
    {
        // The cursor stops at both ends instead of wrapping. At least one box is needed, since
        // Math.Clamp throws when the upper bound is -1.
        currentPinCursorIndex = Math.Clamp(index, 0, pinButtons.Length - 1);
        Highlight(pinButtons, currentPinCursorIndex);
    }

    public void InputPINText(string digit) => WriteAndMove(digit, by: 1);

    public void DeleteDisplayText() => WriteAndMove("", by: -1);

    public void OldViewPinText() => ViewPinText(ref isOldViewOpen, oldPinButtons, oldViewTextBtn);

    public void NewViewPinText() => ViewPinText(ref isNewViewOpen, newPinButtons, newViewTextBtn);

    public void New2ViewPinText() => ViewPinText(ref isNew2ViewOpen, new2PinButtons, new2ViewTextBtn);

    public void ShowPinText(bool isShow, IEnumerable<Button> boxes) => ShowDigits(boxes, isShow);

    public void RaiseSubmit()
    {
        // Must come before FindMistake, which compares the repeated PIN with this field.
        m_NewPin = Read(newPinButtons);
        if (FindMistake() is not { } warning)
        {
            pinChangeEvents.onPinChange.Raise();
            return;
        }

        warningMessageText.Text = warning;
        warningPanelObj.Show();
        submitButton.Interactable = cancelButton.Interactable = false;
    }

    protected override void OnEnable() => InitInput();

    // No PIN stays behind in a closed panel.
    protected override void OnDisable()
    {
        m_NewPin = "";
        Clear(pinButtons);
    }

    /// <summary>
    /// The first match wins, so the order matters. Empty boxes are caught before the rows are
    /// compared, or two blank rows would pass as equal. With 1234 and 1243 as the new PINs the
    /// mismatch is reported and the old PIN is not hashed. The old PIN is compared as a hash, and
    /// null means that the entry is good.
    /// </summary>
    private string? FindMistake() =>
        HasEmpty(oldPinButtons) ? "PIN เดิมไม่ถูกต้อง" + EMPTY
        : HasEmpty(newPinButtons) ? "PIN ใหม่ไม่ถูกต้อง" + EMPTY
        : HasEmpty(new2PinButtons) ? "PIN ใหม่ซ้ำอีกครั้ง\nไม่ถูกต้อง" + EMPTY
        : Read(new2PinButtons) != m_NewPin ? "PIN ใหม่\nและ PIN ใหม่ซ้ำอีกครั้ง\nมีค่าไม่ตรงกัน !"
        : QzBytes.GetStringSha256Hash(Read(oldPinButtons)) != ExpectedHash ? "PIN เดิมไม่ถูกต้อง !\nโปรดใส่ค่าใหม่อีกครั้ง"
        : null;

    private void WriteAndMove(string digit, int by)
    {
        // Writes at the cursor first and moves afterwards. In the last box the cursor stays put,
        // so a further digit goes into that same box.
        Write(pinButtons[currentPinCursorIndex], digit);
        SetIndexToCursor(currentPinCursorIndex + by);
    }

    /// <summary>
    /// The flag is passed by ref, so the caller's field flips. With true, the digits appear, the
    /// eye gets eyeCloseImg and the flag turns false, which makes the next press hide them.
    /// </summary>
    private void ViewPinText(ref bool isOpen, Button[] boxes, Button eye)
    {
        ShowPinText(isOpen, boxes);
        eye.Node.Find<Picture>()?.Art = isOpen ? eyeCloseImg : eyeOpenImg;
        isOpen = !isOpen;
    }

    public sealed class PinChangeEvents
    {
        /// <summary>The entry has passed the checks; whoever listens starts one of the two ways of saving it.</summary>
        public readonly Signal onPinChange = new();
        /// <summary>
        /// Raised once for each save that is let through; one of the three outcome signals below
        /// follows.
        /// </summary>
        public readonly Signal onStart = new();
        public readonly Signal onSuccess = new();
        public readonly Signal onFailure = new();

        /// <summary>Also stands for every failure that is not the backend's.</summary>
        public readonly Signal onDllNotFounded = new();
    }
}
