/*
 * Builds the buttons for the creature groups and for the evolutions of the chosen group, and
 * dresses them to match what the pupil owns. GroupButton and LevelButton serve as templates for
 * the menu controller, so they run when it asks for a button and read the controller's state at
 * that moment. DressButtons then runs after each selection update and sets the marks, shading and
 * swatches on the buttons that exist by then.
 */
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.World;

// The buttons of the groups and of the evolutions.
public sealed partial class AvatarMenuScreen
{
    private const float GroupWidth = 68;

    private static readonly Swatch Chosen = Theme.Milk with { Face = Theme.Sun.Pale, Edge = Theme.Sun.Edge, Rim = 3 };

    /// <summary>
    /// Indexed by slot in the order of Characters.Creatures, so reordering the creatures reorders
    /// the portraits with them.
    /// </summary>
    private static readonly Art[] Portraits = [.. Characters.Creatures.Select((_, slot) => Characters.PortraitArt(slot))];

    private static Node Mark(string icon, Swatch swatch) => new Box(swatch.Face, 10) { BorderColor = SKColors.White, BorderWidth = 2 }
        .Named(icon).Sized(20).Floating().At(Anchor.TopRight).IgnoringPointer().Holding(Icon(icon, 11));

    /// <summary>
    /// The arrows need the view to attach to, and the view has to report its scrolling to the
    /// arrows, so the view is made first and Check is bound last.
    /// </summary>
    private static ScrollView GroupList(Node groups)
    {
        var view = new ScrollView(groups, horizontal: true).Named("group-list").High(82);
        var arrows = view.Node.Add(new ArrowPickerCtlHor
        {
            m_Scroll = view,
            arrowLeft = MoreButton(view, "left", -1).At(Anchor.TopLeft, -6, -7),
            arrowRight = MoreButton(view, "right", 1).At(Anchor.TopRight, 6, -7),
        });
        view.Scrolled.Bind(arrows.Check);
        return view;
    }

    private Node GroupButton()
    {
        var portrait = new Picture(Characters.MascotArt.Portrait(1)).Sized(46);
        var disc = new Box(SKColors.White, 29) { BorderColor = Theme.Milk.Edge, BorderWidth = 2 }.Sized(58)
            .Holding(portrait, Mark("check", Theme.Leaf));
        var name = Caption(size: 13);
        name.EvenHeight = true;
        var button = new Button().Wide(GroupWidth).With(new ColumnLayout { Across = Align.Centre }).Holding(disc, name);
        var group = button.Node.Add(new AvatarGroupSelectButton
        {
            groupImage = portrait,
            groupNameText = name,
            selectedImage = disc,
            selectedColor = Theme.Sun.Face,
            groupImageSprites = Portraits,
        });

        // Only the disc shrinks, to 92% while pressed; the name below keeps its size.
        button.StateChanged.Bind(() => disc.Node.Scale = new Vector2(button.IsPressed ? 0.92f : 1));
        button.Clicked.Bind(Sounds.Click);
        button.Clicked.Bind(group.OnSelectGroupClicked);
        button.Clicked.Bind(Greet);
        return button;
    }

    private Node LevelButton()
    {
        // The art belongs to the group that is current when this button is built, so the group
        // must be set first. An id without a slot falls back to slot 0.
        var art = Characters.AvatarArt(AvatarGroupTable.SlotOf(_menu.currentAvatarGroup.Text("id")) ?? 0);
        var figure = new Picture().Sized(52);
        var price = Row(1, Icon("coin", 14), Caption(size: 13)).Named("price").High(20);
        var owned = Row(0, Icon("check", 16, Theme.Leaf.Face)).Named("owned").High(20);
        var button = RaisedButton(Theme.Milk, Column(0, Align.Centre, figure, price, owned).Padded(new Insets(0, 5, 0, 0)), 14)
            .Sized(60, 84).Holding(Mark("lock", Theme.Stone), Mark("up", Theme.Berry).With(Idling.Throb(0.25f)));
        button.Look.Body.IsGlossy = false;
        // Levels are numbered from 1 but the array from 0, so levelTextures[0] holds the still of
        // level 1.
        var level = button.Node.Add(new AvatarSelectButton
        {
            buttonImage = figure,
            levelTextures = [.. Enumerable.Range(1, Characters.AvatarLevels).Select(number => art.Still(number))],
        });

        button.Clicked.Bind(level.OnSelectAvatarClicked);
        button.Clicked.Bind(Greet);
        return button;
    }

    /// <summary>
    /// Does nothing while the limelight holds no figure.
    /// </summary>
    private void Greet() => _limelight.Find<Figure>()?.Play(Motions.Jump);

    /// <summary>
    /// Buttons and records are paired by position, so both must be in the same order; Zip stops at
    /// the shorter list and leaves surplus buttons as they were.
    /// </summary>
    private void DressButtons()
    {
        var unlocks = QzPrefs.GetAvatarUnlocks();
        foreach (var (button, group) in _menu.avatarGroupButtonContainer.FindAll<AvatarGroupSelectButton>().Zip(_menu.Groups))
        {
            button.Named($"group-{button.groupId}").isSelected = group == _menu.currentAvatarGroup;
            // Owning a single evolution is enough for the group's check mark.
            button.Node.Find("check")!.Active =
                AvatarCatalogue.EvolutionsOf(group).Any(level => AvatarWardrobe.Owns(unlocks, level.Text("id")));
        }

        foreach (var (button, level) in _menu.avatarSelectButtonContainer.FindAll<AvatarSelectButton>().Zip(_menu.Levels))
        {
            var node = button.Named($"evolution-{button.avatarId}").Node;
            var isOwned = AvatarWardrobe.Owns(unlocks, button.avatarId);
            // Locked means a required avatar is missing, whatever the coins. With the first
            // evolution owned and the second not, a third that requires the second is locked,
            // while the second itself is open.
            var isLocked = !isOwned && AvatarWardrobe.MissingRequirement(unlocks, level) is not null;

            // What is still out of reach is only a shadow, until the pupil taps it for a look.
            var isChosen = level == _menu.currentSelectAvatar;
            button.buttonImage.Color = isLocked && !isChosen ? Theme.Ink.WithAlpha(150) : SKColors.White;
            node.Require<ButtonLook>().Swatch = isChosen ? Chosen : Theme.Milk;
            node.Find("owned")!.Active = isOwned;
            node.Find("price")!.Active = !isOwned;
            // The price caption is found by type, not by name, so take care when adding another
            // Label to LevelButton.
            node.Find<Label>()!.Text = level.Text("price");
            node.Find("lock")!.Active = isLocked;
            // Points out an evolution whose requirement is met but which is neither owned nor
            // being looked at; the price plays no part.
            node.Find("up")!.Active = !isOwned && !isLocked && !isChosen;
        }
    }
}
