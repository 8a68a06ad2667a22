/*
 * Builds the missions sheet and connects it to a QzMissionList, which gets the rows and the dock
 * badge to work with. The list lives among the scene's services, apart from the sheet, and is told
 * when the sheet opens and closes. Mission builds the hidden row that the list starts from, with a
 * QzMissionListItem that holds its controls. Signing out hides the sheet and clears the list.
 */
using Lumora.Screens.Shell;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Missions;

namespace Lumora.Screens.World;

/// <summary>The missions panel and its button in the world's dock.</summary>
public static class MissionScreen
{
    private static readonly Swatch Finished =
        Theme.Milk with { Face = Theme.Mix(Theme.Leaf.Pale, SKColors.White, 0.5f), Edge = Theme.Leaf.Face };

    /// <summary>
    /// Takes the hud from the scene at once, not in Wire, so WorldScreen.Build must have run
    /// before.
    /// </summary>
    public static void Build(RunScene scene)
    {
        var hud = scene.Get<WorldHud>();
        var badge = hud.AddBadge(WorldButton.Missions);
        // The mark is fixed, so the badge tells that there is something to see, not how much.
        badge.Label.Text = "!";
        var rows = List(10, Mission().Hidden());
        var sheet = scene.Panels.AddChild(Sheet(Words.Title, Theme.Sky, Showcase.OrEmpty(rows, Words.None).Stretch()).Named("missions"));

        // It reloads and sets its badge while the panel is closed too.
        var list = scene.Services.AddChild(new QzMissionList { m_Scroll = rows, m_Badge = badge });

        hud.Bind(WorldButton.Missions, sheet.Open);
        // Opening first marks the list as open, then updates it and asks for a reload. The offset
        // goes back to zero, so the panel starts at the top and not where it was left.
        sheet.Opened.Bind(list.RaiseIsOpen);
        sheet.Opened.Bind(list.RaiseUpdate);
        sheet.Opened.Bind(list.RaiseReload);
        sheet.Opened.Bind(() => rows.Offset = 0);
        sheet.Closed.Bind(list.RaiseIsClose);
        scene.Wire(() =>
        {
            var pupil = scene.Get<QzRealtimeObserver>().studentEvents;
            pupil.onMissionsChanged.Bind(list.RaiseReload);

            // The prizes' pictures arrive with the rewards.
            pupil.onRewardChanged.Bind(list.RaiseUpdate);

            // The sheet is hidden before the list is cleared, so the next pupil on this device
            // does not find it open.
            var signedOut = scene.Get<QzMain>().m_OnSignOut;
            signedOut.Bind(sheet.Node.Hide);
            signedOut.Bind(list.RaiseClear);
        });
    }

    /// <summary>
    /// The controls are made as fields of the item and then laid out in the row, so both hold the
    /// same objects. A new field must also be placed in the row below, or its content stays out of
    /// sight.
    /// </summary>
    private static Node Mission()
    {
        var item = new QzMissionListItem
        {
            title = Caption(align: Align.Start),
            description = Body(align: Align.Start),
            level = Caption(size: 12),
            levelType = Caption(size: 12),
            score = Caption(size: 12),
            progress = ProgressBar(Theme.Leaf),
            currentCount = Caption("0", 15).Named("current-count"),
            count = Caption("1", 15),
            startAt = Small(),
            endAt = Small(),
            completedAt = Small(),
            reward = Small(),
            rewardImage = new Picture().Sized(52),
            completed = Row(6, Align.Start, Icon("check", 18, Theme.Leaf.Edge), Caption(Words.Done, 15)).Named("completed"),
            isNew = Showcase.NewMark(),
        };
        // Ties the bar to the two labels that stand around the slash, which then read 3 / 5, for
        // example.
        item.progress.With(new SliderSetValue { slider = item.progress, maxValueText = item.count, currentValueText = item.currentCount });
        item.description.Size = 14;
        item.reward.MaxLines = 2;
        // The spacer takes up the free width and pushes the date of completion to the far end.
        item.completed.Holding(Spacer(), item.completedAt);

        // The fixed width makes the titles start at the same place in all rows, however long the
        // prize's name is.
        var prize = Column(2, Align.Centre, new Box(Theme.Sun.Pale, 32).Sized(64).Holding(item.rewardImage), item.reward).Wide(72);
        var look = TileFace();
        var row = Column(6,
            Row(8, prize, Column(0, item.title, item.description).Stretch()),
            Row(4, Align.Start,
                Showcase.Chip(Theme.Sky, Small(Words.Level), item.level),
                Showcase.Chip(Theme.Plum, item.levelType),
                Showcase.Chip(Theme.Sun, Icon("star", 15), item.score)),
            Row(2, item.progress.Stretch().Spaced(new Insets(0, 0, 6, 0)), item.currentCount, Caption("/", 15), item.count),
            Row(3, Align.Start, Small(Words.From), item.startAt, Spacer(), Icon("clock", 12, Theme.SoftInk), item.endAt),
            item.completed,
            item.isNew).Named("mission").Padded(new Insets(10, 10, 10, 11)).With(look).With(item);

        // The tile's colour follows the visibility of the "completed" line, so whatever shows that
        // line also recolours the tile. Hiding it must restore the plain colour, or a row used
        // again for an unfinished mission would stay green.
        var completion = item.completed.Add(new Visibility());
        completion.Shown.Bind(() => look.Swatch = Finished);
        completion.Hidden.Bind(() => look.Swatch = Theme.Milk);
        return row;
    }

    private static Label Small(string text = "")
    {
        var label = Note(text);
        label.Size = 11.5f;
        return label;
    }
}
