/*
 * Lays out the duel's stage, with the lands behind, the two fighters with an effects layer, and
 * the shout on top. Showing the node picks the land, starts the drift and plays the entrance;
 * hiding it clears effects and shout and undoes any retreat, so the next showing starts afresh.
 * Retreat moves the stage up and scales the fighters to the room that is left.
 */
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The upper part of the duel's screen, where the avatar faces the boss. Showing it sets the scene for a new duel.</summary>
internal sealed partial class Arena : IHasNode
{
    public const float Height = 260;

    private const float FeetHeight = 22;
    private const float BossSide = 164;
    private const float SmallestFighters = 0.33f;
    private const float AvatarX = -96;
    private const float BossX = 86;

    private readonly Node _fighters;
    /// <summary>
    /// Having no size, it has its centre and its bottom at one point. Effects placed from the
    /// centre therefore share the fighters' axes: x from the middle, y from the feet.
    /// </summary>
    private readonly Node _effects = new Node("effects").Sized(0).At(Anchor.Bottom);
    private readonly GetBgChild _drift = new();
    private readonly Label _shout = Controls.Outlined(size: 28, color: Theme.Sun.Face).Named("shout").At(Anchor.Centre, 0, 48).Hidden();

    /// <param name="floor">The plain ground beneath the arena.</param>
    public Arena(Box floor)
    {
        var lands = DuelLands.Build(Boss, floor).Fill().With(_drift);
        _fighters = Group("fighters", Boss, Avatar, _effects).Sized(360, 200).At(Anchor.Bottom, 0, FeetHeight);
        _shout.Node.Rotation = 5;
        Node = Group("arena", lands, _fighters, _shout).High(Height).AlongTop().Clipped().IgnoringPointer();

        var shown = Node.Add(new OnEnableEvent()).m_OnEnable;
        // The lands are built hidden, so one has to be enabled before the drift looks for it and
        // starts to move.
        shown.Bind(lands.OnEnableChild);
        shown.Bind(_drift.GetEnableChild);
        shown.Bind(_drift.MoveRight);
        shown.Bind(Enter);

        var hidden = Node.Add(new OnDisableEvent()).m_OnDisable;
        hidden.Bind(_effects.DestroyChildren);
        hidden.Bind(_shout.Node.Hide);
        hidden.Bind(() => Retreat(0));
    }

    public Node Node { get; }

    public Player3D Avatar { get; } = new Player3D().Named("avatar-place").Sized(128).At(Anchor.Bottom, AvatarX);

    public Player3D Boss { get; } = new Player3D().Named("boss-place").Sized(BossSide).At(Anchor.Bottom, BossX);

    /// <summary>Slides up by that much, while the fighters shrink to stay clear of the bars, and at last leave.</summary>
    public void Retreat(float distance)
    {
        var from = Node.Position.Y;
        // Already there, so no tween is needed; this also covers hiding an arena that never
        // retreated.
        if (from == distance)
            return;
        Node.Tween(0.25f, t =>
        {
            Node.Position = new Vector2(0, float.Lerp(from, distance, t));
            // The room left is 190 less the distance, against the boss's 164. At 0 the scale is
            // capped at 1, at 108 it is 0.5, and beyond about 135 it falls under the smallest and
            // the fighters vanish.
            var scale = Math.Min(1, (Height - FeetHeight - Node.Position.Y - DuelHud.Height + 10) / BossSide);
            _fighters.Scale = new Vector2(scale < SmallestFighters ? 0 : scale);
        }, channel: "retreat");
    }

    private void Enter()
    {
        Avatar.Node.Tween(0.5f, t => Avatar.Node.Position = new Vector2(AvatarX - 150 * (1 - t), 0));
        // The boss drops from 260 above, and its 0.2 delay and 0.4 fall end at 0.6 seconds, when
        // the roar, the shake and the dust at its feet begin.
        Boss.Node.Tween(0.4f, t => Boss.Node.Position = new Vector2(BossX, Height * (1 - t)), Ease.In, delay: 0.2f);
        Node.After(0.6f, () =>
        {
            Sounds.Play("boss-roar");
            Boss.ChildATK();
            _fighters.Shake(7);
            Scatter("sparkle", new Vector2(BossX, 14), 8);
        });
    }
}
