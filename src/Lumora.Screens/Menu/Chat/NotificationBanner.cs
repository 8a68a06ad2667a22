/*
 * Shows one notification at a time in a card that hides after six seconds, at its close button or
 * at a tap. Show fills the card, or stores a chat notification while QzPrefs is not ready;
 * ShowHeldBack passes the stored one to Show again, and Clear drops it. A tap raises ChatTapped
 * only for a chat notification, leaving the listener to decide whether to open the chat.
 */
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Menu;

/// <summary>Shows the latest notification at the top of any screen for a few seconds.</summary>
internal sealed class NotificationBanner : IHasNode
{
    private const float Seconds = 6;

    private readonly Picture _largeIcon = new Picture().Named("large-icon").Fill(3);
    private readonly Picture _smallIcon = new Picture().Named("small-icon").Sized(16);
    private readonly Label _title = Caption(size: 14, align: Align.Start).Named("title");
    private readonly Label _body = Body(align: Align.Start).Named("text");
    /// <summary>
    /// Wraps UnreadBadge so that the badge can vanish for other notifications without its own
    /// visibility being touched. It also records whether the card now shows a chat message, which
    /// the tap handler reads.
    /// </summary>
    private readonly Node _unread;
    /// <summary>
    /// Keeps the latest only: if two chat notifications arrive before the PIN, the second replaces
    /// the first.
    /// </summary>
    private Notification? _heldBack;

    public NotificationBanner()
    {
        (_body.Size, _body.MaxLines) = (14, 2);
        _unread = Group("unread", UnreadBadge).Floating().Fill();
        var close = IconButton("close", Theme.Cream).Named("dismiss");
        var card = new Button();
        Node = Row(8,
                new Box(Theme.Plum.Pale, 24).Sized(48).Holding(_largeIcon, _unread),
                Column(0, Row(4, _smallIcon, _title.Stretch()), _body).Stretch(),
                close)
            .Named("notification").AlongTop(6).AtLeast(height: 72).Padded(new Insets(9, 7, 8, 11)).Hidden()
            .With(new Raised(new Swatch(Theme.Paper, Theme.Plum.Face) { Rim = 2.5f }, Theme.CardRadius) { IsGlossy = false, CatchesPointer = true })
            .With(new Entrance(-14)).With(card);
        Node.LeavesByItself = true;

        close.Clicked.Bind(Node.Hide);
        card.Clicked.Bind(Sounds.Click);
        card.Clicked.Bind(() =>
        {
            Node.Hide();
            if (_unread.Active)
                ChatTapped.Raise();
        });
    }

    public Node Node { get; }

    /// <summary>The count on the teacher's picture.</summary>
    public Captioned UnreadBadge { get; } = Badge().Hidden();

    public Signal ChatTapped { get; } = new();

    public void Show(Notification notification)
    {
        // What the teacher wrote is not for whoever sits at the title screen without the PIN.
        var isChat = notification.LargeIcon == QzMessageNotification.largeIconChat;
        if (isChat && !QzPrefs.IsReady)
        {
            _heldBack = notification;
            return;
        }

        (_title.Text, _body.Text, _unread.Active) = (notification.Title, notification.Body, isChat);
        _smallIcon.Art = Art.Load($"notifications/{notification.SmallIcon}");
        _largeIcon.Art = Art.Load($"notifications/{notification.LargeIcon}");

        // Hiding ends the countdown of the one before.
        Node.Hide();
        Node.Show();
        Node.After(Seconds, Node.Hide);
        _largeIcon.Node.PopIn();
        Sounds.Play("notify");
    }

    public void ShowHeldBack()
    {
        if (_heldBack is { } notification)
        {
            // Emptied before Show is called, because Show stores the notification again if QzPrefs
            // is still not ready. Emptying it afterwards would lose it.
            _heldBack = null;
            Show(notification);
        }
    }

    public void Clear()
    {
        _heldBack = null;
        Node.Hide();
    }
}
