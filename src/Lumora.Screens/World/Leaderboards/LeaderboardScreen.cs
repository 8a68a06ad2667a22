/*
 * Sets up the class's ranking, the way from it to a stage's ranking, and the small board inside a
 * level's prompt. Build makes the class sheet, has StagePicker add its panels to the same layer,
 * and gives the prompt's board to the world. Opening the class sheet reloads its board; after
 * that, the content events bound in the Wire callback ask the boards and the picker to refresh.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Boards;

namespace Lumora.Screens.World;

/// <summary>The class's board, which the dock opens; the way from there to any stage's; and the board in a level's prompt.</summary>
public static class LeaderboardScreen
{
    private const float PromptBoardHeight = 186;

    public static void Build(RunScene scene)
    {
        var (world, hud) = (scene.Get<QzWorld>(), scene.Get<WorldHud>());
        // Made before both of its users: the class sheet holds the button, but its click leads to
        // the picker, which in turn needs the finished sheet.
        var byStage = Button(Words.ByStage, Theme.Sky, "flag").Named("rank-by-stage");
        var (classSheet, classBoard) = BuildClassBoard(hud[WorldButton.Ranking], byStage);
        var picker = StagePicker.Build(scene.Panels.Holding(classSheet), classSheet);
        world.m_Leaderboard = BuildPromptBoard(LevelPrompt.Ordinary(world));

        hud.Bind(WorldButton.Ranking, classSheet.Open);
        byStage.Clicked.Bind(picker.Node.Show);
        scene.Wire(() =>
        {
            var content = scene.Get<QzRealtimeObserver>().contentEvents;
            content.onLeaderboardChanged.Bind(classBoard.WhileLive(classBoard.RaiseReload));
            content.onLeaderboardsChanged.Bind(picker.RaiseReload);
            content.onNamesChanged.Bind(picker.RaiseReload);
            content.onMapsChanged.Bind(picker.WhileLive(picker.RaiseUpdateMaps));
            // Closing the stage board opens the picker, and closing the picker opens the class
            // board, so signing out has to put away all three.
            scene.Get<QzMain>().m_OnSignOut.Bind(() =>
            {
                classSheet.Node.Hide();
                picker.Node.Hide();
                picker.ShowLeaderboardObj.Hide();
                picker.MapDropDown.Value = 0;
            });
        });
    }

    private static (Popup Sheet, QzLeaderboard Board) BuildClassBoard(Button open, Button byStage)
    {
        var (list, own) = (List(5, BoardRows.Pupil()), BoardRows.Pupil().AsOwn());
        // The heading for stars shares its width with the score cell of BoardRows.Pupil, which
        // keeps the two in one column.
        var headings = Row(2, Align.End, Note(Words.Completed), Note(Words.Stars).Wide(BoardRows.NumberWidth))
            .Padded(new Insets(0, 0, 14, 0));
        var board = Column(2, headings, list.Stretch(), own).Stretch();
        var empty = EmptyState(Words.NoRanking).Stretch();
        var sheet = Sheet(Words.ClassTitle, Theme.Sun, board, empty, byStage).Named("class-board");
        var leaderboard = sheet.Node.Add(new QzLeaderboard { view = new(open, board, empty), m_SelfRankItem = own });

        sheet.Opened.Bind(leaderboard.RaiseReload);
        sheet.Opened.Bind(() => list.Offset = 0);
        return (sheet, leaderboard);
    }

    // The prompt has a title of its own.
    private static LeaderboardView BuildPromptBoard(LevelPrompt prompt)
    {
        var list = List(4, BoardRows.Play()).AtMost(height: PromptBoardHeight);
        var parts = new SheetBoard(list, (text, icon) =>
            Row(10, Icon(icon, 30, Theme.Wood.Face), Note(text, Align.Start)).Padded(10).With(new Box(Theme.Cream.Face, 14)));
        // SheetBoard makes the other descriptions but not this one, so it is added here to the
        // same node, hidden like the rest.
        parts.View.descriptionNumberTyper = parts.Describe(Captions.World.AboutNumberTyper);
        parts.View.levelText = "{level}";

        var heading = Row(5, Icon("trophy", 18, Theme.Sun.Edge), Caption(Words.OfThisLevel, 14, Align.Start).Stretch(), parts.Level);
        prompt.Board.Holding(parts.Descriptions.Spaced(new Insets(0, -6, 0, 4)), heading, list, parts.View.empty, parts.View.offline);
        prompt.Node.Require<Popup>().Opened.Bind(() => list.Offset = 0);
        return parts.View;
    }
}
