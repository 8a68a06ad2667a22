/*
 * Builds one dialog for each kind of quiz and fills it in when it is shown. BuildAll hangs the
 * dialogs under the world's m_Prompts, named by their keys, and Ordinary finds its own by that
 * name. OnEnable reads the world's current quiz, so the quiz must be set before a prompt is shown.
 * The play button, or Enter, closes the dialog and raises the quiz through the world.
 */
using QzGamekit.Game;
using QzGamekit.Quiz;
using Words = Lumora.Screens.Captions.World;

namespace Lumora.Screens.World;

/// <summary>The dialog that introduces a level and starts it.</summary>
public sealed class LevelPrompt : Component
{
    private readonly QzWorld _world;
    private readonly Popup _dialog;
    /// <summary>
    /// Null lets the quiz's own title stand under the picture.
    /// </summary>
    private readonly string? _heading;
    private readonly Label _title = Controls.Body().Named("level-title");
    private readonly Captioned _difficulty = Controls.Tag("", Theme.Leaf, 12).Named("difficulty");
    private readonly StarRow _stars = Controls.Stars(size: 34, arched: true);
    private readonly Picture _boss = new Picture().Named("boss").Sized(104);
    private readonly Node _mascot = Controls.Mascot(110, Faces.Happy);
    private readonly Button _play = Controls.Button(Captions.Play, Theme.Leaf, "play", 21).Named("play-level");

    private LevelPrompt(QzWorld world, string key, string? about, string? heading)
    {
        (_world, _heading) = (world, heading);
        (_title.Font, _title.Size, _title.MaxLines) = (Font.Caption, 19, 2);
        // The mascot stands at the right, so it is turned to face the avatar in the left corner.
        _mascot.Require<Figure>().FacesLeft = true;
        _boss.Node.Scale = new Vector2(-1, 1);

        var scene = Group("scene",
            MapTemplates.Postcard().Fill(),
            AvatarTemplates.Holder(92).At(Anchor.BottomLeft, 2, 2),
            _boss.At(Anchor.BottomRight, -50, 0).Pivoted(Anchor.Bottom),
            _mascot.At(Anchor.BottomRight, -4, 2),
            Column(6, Align.Centre, _stars, _difficulty)).High(116);
        _dialog = Controls.Dialog("", Theme.Sky, scene, _title).Named(key).With(this).With(new Shortcut(Key.Enter, _play.Click));
        // A prompt without an explaining text gives that place to Board. In the other prompts
        // Board exists but is not part of the dialog, so anything added to it stays out of sight.
        _dialog.Body.Holding(about is null ? Board : Controls.Body(about), _play);

        _play.Clicked.Bind(_dialog.Close);
        _play.Clicked.Bind(world.RaiseQuiz);
    }

    /// <summary>A column above the play button of an ordinary level's prompt, for the sheet's leaderboard.</summary>
    public Node Board { get; } = Column(6).Named("level-board");

    /// <summary>The prompt of every level that is neither a test nor a tutorial.</summary>
    public static LevelPrompt Ordinary(QzWorld world) => world.m_Prompts.Child(QzWorld.LEADERBOARD_PROMPT)!.Require<LevelPrompt>();

    /// <summary>
    /// Needs world.m_Prompts to be set, and must run before Ordinary is called. A null About makes
    /// room for the leaderboard, and a null Heading falls back on the quiz's title.
    /// </summary>
    internal static void BuildAll(QzWorld world)
    {
        (string Key, string? About, string? Heading)[] prompts =
        [
            (QzWorld.LEADERBOARD_PROMPT, null, null),
            ("pretest", Words.AboutPreTest, Words.PreTest),
            ("posttest", Words.AboutPostTest, Words.PostTest),
            (QzWorld.PRE_BOSS_PROMPT, Words.AboutPreTest, Words.PreTest),
            ("post-boss", Words.AboutDuel, null),
            ("fight-boss", Words.AboutDuel, null),
            ("quiz", Words.AboutPractice, null),
            ("drag-drop", Words.AboutDragDrop, null),
            ("placeholder", Words.AboutPlaceholder, null),
            ("pair", Words.AboutPair, null),
            ("number-picker", Words.AboutNumberPicker, null),
            ("number-typer", Words.AboutNumberTyper, null),
            ("drag-sort", Words.AboutDragSort, null),
        ];
        foreach (var (key, about, heading) in prompts)
            world.m_Prompts.AddChild(new LevelPrompt(world, key, about, heading));
    }

    protected override void OnEnable()
    {
        // Without a quiz the dialog keeps the words and pictures it had before.
        if (_world.Quiz is not { } quiz)
            return;
        // Stays null when there is no map or none of its buttons holds this quiz. The dialog then
        // takes the general title for lessons and shows neither stars nor a boss.
        var level = _world.Map?.Levels.Select(button => button.Level).FirstOrDefault(level => level?.Quiz == quiz);
        var isDuel = QuizRecord.IsDuel(quiz);

        _dialog.Title.Text = level is null ? Words.Lessons : Words.Level(level.LevelNum);
        _title.Text = _heading ?? quiz.Text("title");
        _stars.Count = level?.Grade ?? 0;
        _boss.Art = isDuel && level is not null ? LevelBoss.Still(level) : null;
        // Boss and mascot share the right-hand side, so this must follow the line that sets the
        // boss. A duel whose level was not found has no boss picture and keeps the mascot.
        _mascot.Active = _boss.Art is null;
        _play.Caption.Text = isDuel ? Words.Fight : Captions.Play;
        _play.Look.Swatch = isDuel ? Theme.Berry : Theme.Leaf;
        _play.Look.SetIcon(isDuel ? "sword" : "play");
        ShowDifficulty(quiz.Text("level"));
    }

    private void ShowDifficulty(string level)
    {
        // The match is exact: "easy" gets the green tag, while "Easy" or an unknown word gives an
        // empty caption, which hides the tag below.
        var (caption, swatch) = level switch
        {
            "tutorial" => (Words.Practice, Theme.Plum),
            "easy" => (Words.Easy, Theme.Leaf),
            "normal" => (Words.Normal, Theme.Sky),
            "hard" => (Words.Hard, Theme.Berry),
            _ => ("", Theme.Stone),
        };
        _difficulty.Node.Active = caption != "";
        _difficulty.Node.Require<Raised>().Swatch = swatch;
        (_difficulty.Label.Text, _difficulty.Label.OutlineColor) = (caption, swatch.TextOutline);
    }
}
