/*
 * Builds pages of sample controls on a test stage and takes a named screenshot of each. The one
 * test walks through them in order: two plain boxes of icons and buttons, then pop-ups and the
 * tutorial, which must be opened or played before their picture. Icons, Buttons and Inputs only
 * build nodes; the test shows them and drives their state. The local function Picture takes the
 * screenshot and checks the labels, so each new state needs its own call to be covered.
 */
using Lumora.Screens;
using static Lumora.Engine.Layout.Layouts;

namespace Lumora.Tests.Shared;

/// <summary>Leaves pictures of all controls in artifacts/screens, and checks that no text on them is cut off.</summary>
public class ControlSheetTests
{
    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void EveryControlShowsItsWholeText(int width)
    {
        // The stage is 16:9 upright in whole numbers: 540 gives 960 and 1080 gives 1920. A text
        // that fits at one width may be cut off at the other, so both are run.
        using var app = new TestStage(width: width, height: width * 16 / 9);
        app.Show(new Box(Theme.Sky.Face).Fill().Holding(Icons().Fill(12)));
        Picture("icons");
        app.Show(new Box(0xFFB5E2FF).Fill().Holding(Buttons().Fill(12)));
        Picture("buttons");

        var sheet = app.Show(Inputs());
        sheet.Open();
        Picture("inputs");
        // The dropdown lies on the sheet that is still open, so this picture and its label check
        // take in the list of options as well. An option is then tapped before the sheet is
        // closed.
        app.Tap("dropdown");
        Picture("dropdown");
        app.Tap("option1");
        sheet.Close();

        var empty = app.Show(Controls.Sheet("ภารกิจ", Theme.Leaf, Controls.EmptyState("ยังไม่มีภารกิจนะ").Stretch()));
        empty.Open();
        // The toast lasts one second and must still be up when the picture is taken, so nothing
        // that runs frames for long may come between.
        Controls.Toast("บันทึกเรียบร้อยแล้ว", "check", seconds: 1);
        Picture("empty");
        // Waits for the toast to go, or it could stand on the dialog's picture and be checked
        // there again.
        app.Until(() => !app.IsShown("toast"));
        empty.Close();

        var dialog = app.Show(Controls.Dialog("ออกจากด่านนี้ไหม", "ถ้าออกตอนนี้ ครั้งหน้าจะเริ่มที่ข้อแรกใหม่นะ", "sad",
            Controls.Button("ออก", Theme.Cream, "sign-out"), Controls.Button("เล่นต่อ", Theme.Leaf, "play")));
        dialog.Open();
        Picture("dialog");
        dialog.Close();

        var tutorial = app.Show(Controls.Tutorial());
        // Targets are given as functions, so each is looked up by name when the tutorial asks for
        // it and not when the steps are made.
        tutorial.Play(
            new TutorialStep("ตอบถูกแล้วจะได้เหรียญ เก็บไว้แลกของรางวัลได้นะ", () => app.Find("coins")),
            TutorialStep.Drag("ลากคำตอบไปวางในช่องว่างเลย", () => app.Find("pencil"), () => app.Find("trophy")));
        Picture("tutorial-arrow");
        tutorial.Next();
        Picture("tutorial-drag");

        void Picture(string name)
        {
            app.Screenshot($"controls-{name}-{width}");
            // The screenshot comes first, so a failing page still leaves its picture to look at.
            // The search covers active labels on the whole canvas, and selecting their text makes
            // the failure message list the words that were cut off.
            Assert.Empty(app.Stage.Canvas.FindAll<Label>(activeOnly: true).Where(label => !label.Fits).Select(label => label.Text));
        }
    }

    private static Node Icons()
    {
        // The names come from the folder, so a new icon file joins the sheet without a change
        // here. GetFiles promises no order; the ordinal sort below keeps the pictures alike on all
        // machines.
        var names = Directory.GetFiles(Assets.PathOf("art/icons")).Select(path => Path.GetFileNameWithoutExtension(path));
        return Column(12,
            Row(8, new Picture("logo").Wide(250), new Picture("app-icon").Sized(72)),
            Grid(8, 8, [.. names.Order(StringComparer.Ordinal).Select(name => Controls.Icon(name, 34).Node)]));
    }

    private static Node Buttons()
    {
        // The same button is built twice, here locked and below usable, so that one row shows both
        // looks with equal text.
        var locked = Controls.Button("ส่งคำตอบ", Theme.Leaf, "check");
        locked.Interactable = false;
        // The bars stand at 0.4, 0.02 and 1 to show a part, almost nothing and a full bar.
        return Column(9,
            Row(8, Controls.IconButton("close", Theme.Berry), Bar(Theme.Sun, 0.4f).Stretch(), Controls.CoinPill("128"),
                Controls.IconButton("menu", Theme.Sky)),
            Controls.Card(
                Row(6, Controls.Tag("ด่าน : 4", Theme.Plum), Spacer(),
                    Controls.Icon("heart"), Controls.Icon("heart-empty"), Controls.Stars(2)),
                Controls.Title("เติมคำตอบให้ถูกต้อง"),
                Controls.Body("พี่มีน้ำผึ้งอยู่ที่นี่สี่ขวด"),
                Row(10, Controls.Spinner(28), Controls.Note(Captions.Loading), Bar(Theme.Leaf, 0.02f), Bar(Theme.Berry, 1))),
            Row(12, Controls.Stars(2, 46, arched: true), Controls.Outlined("คอมโบ ×2", 26, Theme.Sun.Face)),
            Controls.ButtonRow(Controls.Button("ส่งคำตอบ", Theme.Leaf, "check"), locked),
            Row(8, Controls.IconButton("pencil", Theme.Plum), Controls.Button("ป้องกัน", Theme.Sky, "shield").Stretch(),
                Controls.Button("โจมตี", Theme.Berry, "sword").Stretch()),
            Row(8, Controls.SmallButton("คำใบ้", Theme.Sun, "coin"), Controls.SmallButton("ตัวช่วย", Theme.Wood, "wand"),
                Controls.Button(Captions.Retry, Theme.Cream, "retry").Wide(128)),
            Spacer(),
            Controls.Card(Controls.ButtonRow(
                Controls.DockButton("บทเรียน", "map", Theme.Leaf), Controls.DockButton("ภารกิจ", "flag", Theme.Sky),
                Controls.DockButton("รางวัล", "gift", Theme.Berry), Controls.DockButton("อันดับ", "trophy", Theme.Sun),
                Controls.DockButton("คุณครู", "chat", Theme.Plum).Holding(Controls.Badge("2")))));
    }

    private static Popup Inputs()
    {
        var music = Controls.Switch("เสียงดนตรี", "music");
        music.IsOn = true;
        var volume = Controls.Slider(Theme.Sky);
        volume.Value = 0.6f;
        var list = Controls.List();
        // Places 1 to 3 get their own medal and the rest a crown. The stars are 4 - place: 3, 2
        // and 1 for the medals, 0 for place 4, and below zero after that, which Controls.Stars has
        // to accept.
        for (var place = 1; place <= 9; place++)
        {
            list.Content.AddChild(Controls.Tile(Controls.Icon(place <= 3 ? $"medal-{place}" : "crown", 34),
                Controls.Caption("น้องต้นกล้า", align: Align.Start).Stretch(), Controls.Stars(4 - place)));
        }

        return Controls.Sheet("ตั้งค่า",
            Controls.Tabs(Theme.Plum, ("ร้านค้า", "shop"), ("กระเป๋า", "bag")),
            music, Controls.Switch("การแจ้งเตือน", "bell"), volume, Controls.Divider(),
            Controls.Dropdown("การบวกและการลบ", "การคูณและการหาร", "เศษส่วนและทศนิยม"),
            list.Stretch(),
            Row(8, Controls.TextField("พิมพ์ข้อความ").Stretch(), Controls.IconButton("send", Theme.Leaf)));
    }

    /// <summary>
    /// Sets the value and hands the bar back, so that it can be made inside a row; the callers give
    /// shares from 0 to 1.
    /// </summary>
    private static Slider Bar(Swatch swatch, float value)
    {
        var bar = Controls.ProgressBar(swatch);
        bar.Value = value;
        return bar;
    }
}
