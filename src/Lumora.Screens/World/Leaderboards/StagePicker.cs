/*
 * Builds the dialog in which a map and a stage are picked, the sheet with that stage's ranking,
 * and the remark for when there is none to show. QzSelectLeaderboard, on the dialog's node,
 * receives the controls and panels and does the choosing; the bindings at the end pass it the
 * input and link the panels. Closing the stage sheet opens the dialog again, and closing the
 * dialog opens the class sheet.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Boards;

namespace Lumora.Screens.World;

/// <summary>The two dropdowns that lead to a stage's board, and that board. Each panel goes back to the one before.</summary>
internal static class StagePicker
{
    public static QzSelectLeaderboard Build(Node layer, Popup classSheet)
    {
        var (list, own) = (List(5, BoardRows.Play()), BoardRows.Play(dated: false).AsOwn());
        // The list and the pupil's own row form one board, so both give way together to the empty
        // or offline notice. The icon offered for the notice goes unused here.
        var parts = new SheetBoard(Column(2, list.Stretch(), own).Stretch(), (text, _) => EmptyState(text).Stretch());
        var view = parts.View;
        view.captionText = Note().Named("board-caption");
        view.captionText.MaxLines = 2;
        view.titleText = "{title}";
        view.title = Caption(size: 18).Named("board-title");
        var stageSheet = Sheet(Words.StageTitle, Theme.Sun,
            Column(0, view.captionText, view.title, parts.Level, parts.Descriptions),
            view.board, view.empty, view.offline).Named("stage-board");

        var (maps, stages) = (Dropdown().Named("pick-map"), Dropdown().Named("pick-stage"));
        var stageLabel = Caption(Captions.Classmates.Stage, 15, Align.Start);
        var submit = Button(Words.Show, Theme.Leaf, "trophy").Named("show-ranking");
        var trophy = Group("show", new Picture(Showcase.Glow) { Color = Theme.Sun.Face }.Sized(120), Icon("crown", 64)).High(104);
        var dialog = Dialog(Words.PickerTitle, Theme.Sun,
            trophy, Column(4, Caption(Captions.World.ChooseLesson, 15, Align.Start), maps, stageLabel, stages), submit).Named("board-picker");
        var picker = dialog.Node.Add(new QzSelectLeaderboard
        {
            StageLabelObj = stageLabel,
            AllLeaderboardObj = classSheet,
            ShowLeaderboardObj = stageSheet,
            MapDropDown = maps,
            StageDropDown = stages,
            m_Leaderboard = view,
            m_SelfRankItem = own,
        });

        var ok = OkButton().Named("no-board-ok");
        var warning = Remark(Words.NoBoardTitle, Words.NoBoard, Faces.Sad, ok).Named("no-board");
        layer.Holding(stageSheet, dialog, warning);

        maps.Changed.Bind(picker.MapDropDownItemSelected);
        submit.Clicked.Bind(picker.LeaderBoardSubmit);
        // Enter goes through the button's Click, and so takes the same path to LeaderBoardSubmit
        // as a press.
        dialog.With(new Shortcut(Key.Enter, submit.Click));
        dialog.Opened.Bind(maps.TakeKeys);
        dialog.Closed.Bind(classSheet.Open);
        stageSheet.Opened.Bind(() => list.Offset = 0);
        stageSheet.Closed.Bind(dialog.Open);
        // The text is bound ahead of the opening, and depends on whether the view's offline notice
        // is active at that moment.
        picker.m_OnWarningMessageShow.Bind(() => warning.Message.Text = view.offline.Active ? Words.Offline : Words.NoBoard);
        picker.m_OnWarningMessageShow.Bind(warning.Open);
        return picker;
    }
}
