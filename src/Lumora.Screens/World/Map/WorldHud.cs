/*
 * Lays out the controls over the map and keeps one Button for each WorldButton. Range takes its
 * runs from the order of that enum, which therefore decides what stands in the dock, what stands
 * at the side, and in which order. Other screens reach a button through the indexer, Bind or
 * AddBadge. The labels for the name, the map and the coins are made here, but WorldScreen hands
 * them to QzWorld and this class does not write to them.
 */
using QzGamekit.Game;
using Words = Lumora.Screens.Captions.World;

namespace Lumora.Screens.World;

/// <summary>What lies over the map: the bar at the top, the side buttons and the dock. Other screens take their places here.</summary>
public sealed class WorldHud : Component
{
    /// <summary>
    /// A new WorldButton needs an entry here, or the indexer, Bind and Range throw when they meet
    /// it.
    /// </summary>
    private readonly Dictionary<WorldButton, Button> _buttons;

    public WorldHud()
    {
        var face = Group("face", AvatarTemplates.PortraitHolder(38)).Sized(44).With(new Box(Theme.Sky.Pale, 22));
        // Property initialisers run before the constructor's body, so PupilName and MapName
        // already exist here.
        var pupil = Controls.Pill(face, Column(-4, PupilName, MapName).Stretch()).Padded(new Insets(5, 2, 12, 2 + Theme.Depth)).High(58);
        _buttons = new()
        {
            [WorldButton.Avatar] = pupil.Named("open-avatars").Add(new Button()),
            [WorldButton.Menu] = Controls.IconButton("menu", Theme.Sky).Named("open-menu"),
            [WorldButton.Lessons] = Controls.DockButton(Words.Lessons, "map", Theme.Leaf).Named("open-lessons"),
            [WorldButton.Missions] = Controls.DockButton(Words.Missions, "flag", Theme.Sky).Named("open-missions"),
            [WorldButton.Rewards] = Controls.DockButton(Words.Rewards, "gift", Theme.Berry).Named("open-rewards"),
            [WorldButton.Ranking] = Controls.DockButton(Words.Ranking, "trophy", Theme.Sun).Named("open-ranking"),
            [WorldButton.Teacher] = Controls.DockButton(Words.Teacher, "chat", Theme.Plum).Named("open-chat"),
            [WorldButton.Classmates] = SideButton(Words.Classmates, "people", Theme.Leaf).Named("open-classmates"),
            [WorldButton.BossFights] = SideButton(Words.BossFights, "sword", Theme.Plum).Named("open-boss-fights"),
        };
        // This is a bare Button put on the pill, so its click sound and its response to the
        // pointer are added by hand.
        var avatar = _buttons[WorldButton.Avatar].Doing(Sounds.Click);
        // Pressed is tested first, since a pressed button is usually hovered too: the face shrinks
        // to 0.9 instead of growing to 1.08.
        avatar.StateChanged.Bind(() => face.Scale = new Vector2(avatar.IsPressed ? 0.9f : avatar.IsHovered ? 1.08f : 1));

        // The dock reaches 24 units past the hud's lower edge, and the lower padding of 29 makes
        // up for it, which leaves 5 units under the buttons.
        var dock = Row(0, [.. Range(WorldButton.Lessons, WorldButton.Teacher).Select(button => button.Stretch())]).Named("dock")
            .Padded(new Insets(6, 9, 6, 29)).AlongBottom(new Insets(8, 0, 8, -24))
            .With(new Raised(new Swatch(Theme.Paper, Theme.Paper), 24) { IsGlossy = false, Depth = 0, CatchesPointer = true });

        this.Named("hud").Fill().With(new QzSafeArea()).Holding(
            Row(6, pupil.Stretch(), Coins, _buttons[WorldButton.Menu]).Named("top-bar").AlongTop(8),
            Status.At(Anchor.TopLeft, 12, -70),
            Column(22, Align.Centre, [.. Range(WorldButton.Classmates, WorldButton.BossFights)])
                .Named("side-buttons").At(Anchor.TopRight, -8, -74),
            dock);
    }

    /// <summary>A row below the pupil's name, for the connectivity indicator.</summary>
    public Node Status { get; } = Row(6, Align.Start).Named("status").IgnoringPointer();

    internal Label PupilName { get; } = Controls.Caption(size: 17, align: Align.Start).Named("pupil-name");
    internal Label MapName { get; } = Subtitle().Named("map-name");
    internal Captioned Coins { get; } = Controls.CoinPill();

    public Button this[WorldButton which] => _buttons[which];

    /// <summary>Gives a button its action. A side button shows only once it has one.</summary>
    public Button Bind(WorldButton which, Action open)
    {
        // SideButton makes its buttons hidden, and this brings them out.
        _buttons[which].Node.Show();
        return _buttons[which].Doing(open);
    }

    /// <summary>Hangs a count on a button. It starts hidden.</summary>
    public Captioned AddBadge(WorldButton which) => _buttons[which].Look.Body.Node.AddChild(Controls.Badge().Hidden());

    /// <summary>
    /// Static because the initialiser of MapName calls it, and initialisers cannot use the
    /// instance.
    /// </summary>
    private static Label Subtitle()
    {
        var label = Controls.Caption(size: Theme.NoteSize, align: Align.Start);
        (label.Font, label.Color) = (Font.Body, Theme.SoftInk);
        return label;
    }

    /// <summary>
    /// The caption hangs 14 units below the button, in the gap of 22 that the side column leaves
    /// between its buttons.
    /// </summary>
    private static Button SideButton(string caption, string icon, Swatch swatch)
    {
        var button = Controls.IconButton(icon, swatch).Hidden();
        button.Look.Body.Radius = Theme.TouchSize;
        return button.Holding(Controls.Outlined(caption, 12, outline: swatch.Edge).Floating().At(Anchor.Bottom, 0, -14));
    }

    /// <summary>
    /// Both ends are included, compared by the enum's numeric values: Lessons to Teacher gives the
    /// five dock buttons. A value inserted between them joins the dock too.
    /// </summary>
    private IEnumerable<Node> Range(WorldButton first, WorldButton last) =>
        Enum.GetValues<WorldButton>().Where(which => which >= first && which <= last).Select(which => _buttons[which].Node);
}
