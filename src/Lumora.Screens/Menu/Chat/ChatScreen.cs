/*
 * Assembles the chat sheet around one QzChatRoom and connects it to the world's button, the unread
 * counts and the notifications. The constructor creates the controls, hands them to the room and
 * lays them out; Build then puts the sheet, the notification node and the banner into the scene.
 * Hookups to other parts of the scene are passed to scene.Wire as callbacks. Messages go out
 * through the composer's send button, while the pupil's events from QzRealtimeObserver come in
 * through QzChatMessages, which refreshes the room. The dock's button and a tapped banner both end
 * in Open.
 */
using Lumora.Screens.Shell;
using Lumora.Screens.World;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Chat;

namespace Lumora.Screens.Menu;

/// <summary>The chat with the teacher, its button in the world's dock, and the notifications that lead to it.</summary>
public sealed class ChatScreen
{
    private const int LongestMessage = 300;

    private readonly ChatThemeBox _themes = new();
    private readonly NotificationBanner _banner = new();
    private readonly QzChatRoom _room;
    private readonly Popup _sheet;
    private readonly QzMessageNotification _notifications;

    /// <summary>
    /// The order matters: Messages and Composer take their controls from _room, the notifications
    /// need the finished _sheet, and AddSettings needs both the sheet and the notifications.
    /// _themes is ready beforehand because field initialisers run before this body.
    /// </summary>
    private ChatScreen()
    {
        _room = new QzChatRoom
        {
            m_ReceivedMsgTemplate = ChatBubbles.Received,
            m_SentMsgTemplate = ChatBubbles.Sent,
            m_Scroll = Scrolling(Column(8).Padded(new Insets(0, 6))),
            m_MessageInput = TextField(Words.Placeholder),
            m_SendButton = IconButton("send", Theme.Leaf, 48),
            m_TeacherSprite = Art.Load($"notifications/{QzMessageNotification.largeIconChat}"),
            m_BackgroundImgs = [.. new[] { Theme.Sky, Theme.Berry, Theme.Plum }.Select(ChatBubbles.Wallpaper)],
            m_Icons = _themes.Icons,
            m_Toggles = _themes.Toggles,
            m_GroupIcons = number => Characters.PortraitArt(AvatarGroupTable.SlotOfChatIcon(number)),
        };
        _sheet = Sheet(Words.Title, Theme.Plum, Messages().Stretch(), Composer()).Named("chat").With(_room);
        _sheet.Body.Fill(new Insets(7, 34, 7, 16));
        _notifications = new QzMessageNotification { m_ChatRoomCanvas = _sheet, m_NotificationManager = new Notifier() };
        AddSettings();
    }

    public static void Build(RunScene scene)
    {
        var screen = new ChatScreen();
        var notifications = screen._notifications;
        scene.References.ChatCanvas = scene.Panels.AddChild(screen._sheet);
        scene.References.MessageNotification =
            scene.Services.AddChild(notifications.Named("notifications").With(notifications.m_NotificationManager));
        scene.Overlays.AddChild(screen._banner);
        scene.Wire(() => screen.WireChat(scene));
        scene.Wire(() => screen.WireNotifications(scene));
    }

    private Node Messages()
    {
        var list = _room.m_Scroll;
        var empty = EmptyState(Words.Empty, Faces.Happy).Fill();
        KeepEndInView(list);
        // The wallpapers come first so that they lie behind the list, and the empty state shows
        // only while the list's content has no children.
        return Group("messages", [.. _room.m_BackgroundImgs.Select(wallpaper => wallpaper.Node), list.Fill(new Insets(4, 0)), empty])
            .With(new ShownWhile(empty, () => list.Content.Children.Count == 0));
    }

    /// <summary>A window that gets shorter would otherwise push the newest message out of sight.</summary>
    private static void KeepEndInView(ScrollView list)
    {
        // Holds the state as of the last Scrolled, because afterwards it is too late to ask
        // whether the list was at its end. If the height drops from 400 to 300 and the range grows
        // from 600 to 700, an offset of 600 is now 100 short, but wasAtEnd is still true and the
        // offset moves to 700. The starting height of 0 keeps the first call from jumping.
        var (height, wasAtEnd) = (0f, true);
        list.Scrolled.Bind(() =>
        {
            if (wasAtEnd && list.Node.Size.Y < height)
                list.Offset = list.Range;
            (height, wasAtEnd) = (list.Node.Size.Y, list.Range - list.Offset < 1);
        });
    }

    private Node Composer()
    {
        var (input, send) = (_room.m_MessageInput, _room.m_SendButton);
        var sending = Spinner(26).Floating().At(Anchor.Right, -8);
        input.CharacterLimit = LongestMessage;
        send.Look.Sound = "send";

        // The Visibility is added for its Shown signal, which puts the cursor in the field
        // whenever the field appears.
        input.Node.Add(new Visibility()).Shown.Bind(input.Focus);
        input.Changed.Bind(_room.OnCheckMessageInput);
        // Submitting from the keyboard goes through the button's own click, so both ways of
        // sending run the same handlers.
        input.Submitted.Bind(send.Click);
        send.Clicked.Bind(input.Focus);
        send.Clicked.Bind(_room.RaiseSendMessager);
        _room.m_ChatEvents.onFailure.Bind(() => Complain(Words.NotSent, "offline"));
        _room.m_ChatEvents.onDllNotFounded.Bind(() => Complain(Words.Broken, "warning"));
        // The spinner has no state of its own: it follows the input's Interactable, so whatever
        // locks the field during a send also shows it.
        return Row(6, input.Holding(sending).Stretch(), send).Padded(new Insets(5, 0)).With(new ShownWhile(sending, () => !input.Interactable));

        void Complain(string text, string icon)
        {
            Sounds.Play("error");
            Toast(text, icon, seconds: 4);
        }
    }

    private void AddSettings()
    {
        var settings = ChatSettings.Build(_notifications, _themes.Box.Open);
        var open = IconButton("gear", Theme.Sky).Named("open-chat-settings").Floating().At(Anchor.TopLeft, -4, 18);
        _sheet.Panel.AddChild(open);
        _sheet.Holding(settings, _themes.Box);

        open.Clicked.Bind(settings.Open);
        _themes.Box.Opened.Bind(_room.InitChangeIconMessageBox);
        // ChatThemeBox already closes itself on Confirm, so only the change of icon is bound here.
        _themes.Confirm.Clicked.Bind(_room.RaiseChangeIcon);
        // Neither the settings nor the theme box may still be open from an earlier visit when the
        // chat opens again.
        _sheet.Opened.Bind(settings.Close);
        _sheet.Opened.Bind(_themes.Box.Close);
    }

    private void WireChat(RunScene scene)
    {
        var hud = scene.Get<WorldHud>();
        // One counter feeds two badges, on the dock's teacher button and on the banner's picture,
        // so the two show the same count.
        var unread = scene.Services.AddChild(new QzChatMessages
        {
            m_ChatRoom = _sheet,
            m_UnreadCountCircle1 = hud.AddBadge(WorldButton.Teacher),
            m_UnreadCountCircle2 = _banner.UnreadBadge,
        });
        hud.Bind(WorldButton.Teacher, Open);
        _sheet.Opened.Bind(_room.SnapToCurrentMessage);
        unread.m_UpdateChatRoom.Bind(_room.Refresh);
        unread.m_SetMessageQueueing.Bind(() => _room.SetIsMessageQueue(true));
        _room.m_ChatEvents.onStudentUnreadChanged.Bind(unread.OnShowUnreadCountText);
        _notifications.m_OnShowNotifyPanel.Bind(() => unread.m_UnreadCountCircle1.Pulse(0.5f));

        var pupil = scene.Get<QzRealtimeObserver>().studentEvents;
        // A changed message list first makes QzChatMessages reload; its m_UpdateChatRoom signal
        // then refreshes the room.
        pupil.onChatMessagesChanged.Bind(unread.RaiseReload);
        pupil.onShowUnreadCount.Bind(unread.OnShowUnreadCountText);
        pupil.onAvatarChanged.Bind(_room.OnAvatarToChatIconChanged);
        scene.Get<QzAvatarSelector>().selectEvents.onAvatarToChatIconChanged.Bind(_room.OnAvatarToChatIconChanged);
        scene.Get<AvatarMenuController>().selectEvents.onAvatarToChatIconChanged.Bind(_room.OnAvatarToChatIconChanged);

        // The next pupil on this device must not meet this one's conversation, so sign-out hides
        // the sheet and also has the launcher run its clearing of the messages.
        var signedOut = scene.Get<QzMain>().m_OnSignOut;
        signedOut.Bind(_sheet.Node.Hide);
        signedOut.Bind(scene.Get<QzLauncher>().ChatOnClearContentMessages);
    }

    private void WireNotifications(RunScene scene)
    {
        var (observer, launcher, world) = (scene.Get<QzRealtimeObserver>(), scene.Get<QzLauncher>(), scene.Get<QzWorld>());
        observer.m_MessageNotification = _notifications;
        observer.systemEvents.onGetDeviceToken.Bind(() => _notifications.OnGetDeviceToken(true));
        launcher.launcherEvents.onReady.Bind(launcher.MessageOnSignIn);
        launcher.launcherEvents.onRequireAvatar.Bind(launcher.MessageOnSignIn);

        _notifications.m_NotificationManager.Delivered.Bind(_banner.Show);
        // Chat notifications that arrived before the PIN was entered wait in the banner until the
        // world loads.
        launcher.sceneEvents.onLoadWorld.Bind(_banner.ShowHeldBack);
        _sheet.Opened.Bind(_banner.Clear);
        _banner.ChatTapped.Bind(() =>
        {
            // A quiz is not left by a stray tap.
            if (world.IsLive)
                Open();
        });

        var signedOut = scene.Get<QzMain>().m_OnSignOut;
        signedOut.Bind(launcher.MessageOnSignOut);
        signedOut.Bind(_notifications.m_NotificationManager.CancelAll);
        // Clear also drops a notification that is held back. Left in place, it would appear at the
        // next onLoadWorld, perhaps for a different pupil.
        signedOut.Bind(_banner.Clear);
    }

    /// <summary>The banner can open the chat while another panel is open.</summary>
    private void Open()
    {
        _sheet.Node.BringToFront();
        _sheet.Open();
    }
}
