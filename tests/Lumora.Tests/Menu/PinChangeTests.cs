/*
 * Drives the panel where a pupil replaces the PIN, from typing to the saved record. The
 * constructor opens the panel on a signed-in app, and the test framework builds a new instance for
 * each case, so none inherits typed digits. The tests type the old PIN, the new one and its repeat
 * as one run of digits, then compare the classroom's record with the hash kept on the device.
 * Failures, slow replies and a second route to the database are brought about through the
 * classroom double.
 */
using System.Globalization;
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Menu;

public sealed class PinChangeTests : IDisposable
{
    private const string NewPin = "9075";

    private readonly TestApp _app = TestApp.SignedIn();

    public PinChangeTests()
    {
        _app.Tap("open-menu");
        _app.Tap("open-pin-change");
    }

    private string OldPin => _app.Settings.Secrets.DefaultPin;

    private QzPINChange Change => _app.Get<QzPINChange>();

    /// <summary>
    /// Reads the record on the classroom's side, so it shows what was really saved. Null when the
    /// record holds no PIN.
    /// </summary>
    private string? ClassroomsPin => (string?)_app.Classroom.ReadPupil("s02", "info/pin/value");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_changed_pin_opens_play_offline_and_the_old_one_does_not()
    {
        // The boxes fill from left to right, four digits to each of the three PINs. The eye then
        // uncovers the middle four alone, hence ****9075****.
        foreach (var digit in OldPin + NewPin + NewPin)
            _app.Tap($"pin-change/key-{digit}");
        _app.Tap("new-pin/eye");
        _app.Screenshot("pin-change-filled");
        Assert.Equal("****9075****", string.Concat(Change.pinButtons.SelectMany(box => _app.Texts(box))));
        _app.Tap("pin-change-submit");
        _app.Screenshot("pin-changed");
        _app.Tap("pin-changed/ok");
        Assert.Equal((NewPin, "", true), (ClassroomsPin, QzPinBoxes.Read(Change.pinButtons), _app.IsShown("menu-list")));

        // With no network and the classroom stopped, the PIN can be checked only against what the
        // device stored.
        _app.Host.IsNetworkReachable = false;
        _app.AllowReports("");
        _app.Restart(_app.Classroom.Stop);
        _app.Play();
        _app.EnterPin(OldPin);
        _app.Until(() => _app.Shows(Captions.Launcher.PinWrong));
        _app.EnterPin(NewPin);
        _app.Until(() => _app.IsInWorld);
    }

    /// <summary>
    /// The order of the checks shows in the rows. 0000 is a wrong old PIN in four of them, yet it
    /// is named only in the last, after length and repeat have passed. In the fourth row the
    /// thirteenth digit must still alter the repeat; were it ignored, 9075 would stand there twice
    /// and the old PIN would be blamed.
    /// </summary>
    [Fact]
    public void The_first_mistake_is_named_and_nothing_is_sent()
    {
        (string Typed, string Warning)[] mistakes =
        [
            ("123", "PIN เดิมไม่ถูกต้อง\nปล่อยเป็นค่าว่างไม่ได้ !"),
            ("0000907", "PIN ใหม่ไม่ถูกต้อง\nปล่อยเป็นค่าว่างไม่ได้ !"),
            ("00009075907", "PIN ใหม่ซ้ำอีกครั้ง\nไม่ถูกต้อง\nปล่อยเป็นค่าว่างไม่ได้ !"),
            ("0000907590756", "PIN ใหม่\nและ PIN ใหม่ซ้ำอีกครั้ง\nมีค่าไม่ตรงกัน !"),
            ("000090759075", "PIN เดิมไม่ถูกต้อง !\nโปรดใส่ค่าใหม่อีกครั้ง"),
        ];
        foreach (var (typed, warning) in mistakes)
        {
            Submit(typed);
            Assert.Contains(warning, _app.Texts(_app.Find("pin-change-warning")));
            _app.Screenshot("pin-change-warning");
            _app.Tap("pin-change-warning/retry");
            // Closing and reopening the panel empties the boxes, so the next row starts at the
            // first one.
            _app.Tap("pin-change/close");
            _app.Tap("open-pin-change");
        }

        Assert.Empty(_app.Classroom.Calls(QzFirebaseTasks.SetPin));

        // Six digits and two Backspaces leave 12345, one digit fewer and not two. A digit typed
        // into a tapped box replaces the one there, giving 72345.
        _app.Type("123456");
        _app.Press(Key.Backspace);
        _app.Press(Key.Backspace);
        _app.Tap("old-pin/pin-box0");
        _app.Type("7");
        Assert.Equal("72345", QzPinBoxes.Read(Change.pinButtons));
    }

    [Theory]
    [InlineData("no network")]
    [InlineData("build.json")]
    [InlineData("studentSetPin")]
    public void A_failed_save_keeps_the_old_pin_and_can_be_tried_again(string fault)
    {
        var hash = QzPinBoxes.ExpectedHash;
        _app.AllowReports("build.json");
        _app.Host.IsNetworkReachable = fault != "no network";
        _app.Classroom.Fail(fault);
        Submit(OldPin + NewPin + NewPin);
        _app.Tap("pin-not-changed/retry");
        Assert.Equal(hash, QzPinBoxes.ExpectedHash);

        _app.Host.IsNetworkReachable = true;
        _app.Classroom.Mend();
        // Submitted again without typing: a failed save must leave the digits in their boxes.
        _app.Tap("pin-change-submit");
        _app.Find("pin-changed");
        Assert.Equal(NewPin, ClassroomsPin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slow_save_is_sent_once_and_its_pin_is_kept_only_for_its_pupil(bool signsOut)
    {
        var ended = false;
        Change.pinChangeEvents.onSuccess.Listen(() => ended = true);
        Change.pinChangeEvents.onFailure.Listen(() => ended = true);
        _app.Host.HoldsForOutside = false;
        // The reply is held back until this block ends, so the second submit, the leaving and the
        // sign-out all happen while the save is under way.
        using (_app.Classroom.Hold(QzFirebaseTasks.SetPin))
        {
            Submit(OldPin + NewPin + NewPin);
            Change.RaiseSubmit();
            _app.Until(() => _app.Classroom.Calls(QzFirebaseTasks.SetPin).Count > 0);
            _app.Screenshot("pin-change-waiting");
            _app.Tap("leave-waiting");
            if (signsOut)
                _app.Get<QzMain>().RaiseSignOut();
        }

        // Either event will do, but the checks below mean nothing before the reply has been
        // handled.
        _app.Until(() => ended);
        Assert.Single(_app.Classroom.Calls(QzFirebaseTasks.SetPin));
        // After a sign-out the late reply must neither store the hash nor announce success, for
        // the device no longer belongs to that pupil.
        Assert.Equal(!signsOut, QzPrefs.GetPin() == QzBytes.GetStringSha256Hash(NewPin));
        Assert.Equal(!signsOut, _app.Shows(Captions.Menu.PinChanged));
    }

    [Fact]
    public void The_database_route_writes_the_record_and_reports_a_refusal()
    {
        // The check alone: without a network the wired route ends before it sends anything.
        _app.Host.IsNetworkReachable = false;
        Submit(OldPin + NewPin + NewPin);
        _app.Tap("pin-not-changed/retry");
        _app.Host.IsNetworkReachable = true;

        _app.AllowReports("QzPINChange::DoChangePinOnRDB::Exception");
        _app.Classroom.Fail("info/pin", 401);
        // Takes no arguments and saves the digits entered above. A refusal with 401 must be
        // reported and leave the old hash in force.
        Change.DoChangePinOnRDB();
        _app.Tap("pin-not-changed/retry");
        Assert.True(_app.HasReported("QzPINChange::DoChangePinOnRDB::Exception"));
        Assert.Equal(QzBytes.GetStringSha256Hash(OldPin), QzPinBoxes.ExpectedHash);

        _app.Classroom.Mend();
        Change.DoChangePinOnRDB();
        _app.Find("pin-changed");
        var edited = (string)_app.Classroom.ReadPupil("s02", "info/pin/edit_time")!;
        // The stored time carries no zone and is read as local time; one written in another zone
        // would miss the range of 60 seconds.
        var age = _app.Stage.Clock.GetLocalNow().DateTime - DateTime.ParseExact(edited, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange(age.TotalSeconds, 0, 60);
        Assert.Equal((NewPin, QzBytes.GetStringSha256Hash(NewPin)), (ClassroomsPin, QzPrefs.GetPin()));
        Assert.Empty(_app.Classroom.Calls(QzFirebaseTasks.SetPin));
    }

    private void Submit(string digits)
    {
        _app.Type(digits);
        _app.Press(Key.Enter);
    }
}
