/*
 * Turns chat messages and pushes into device notifications through one Notifier. The two switches
 * live in state shared through the stage, so the static properties work without an instance, while
 * the preferences keep the stored choice. LoadSwitches copies the stored choice into the shared
 * switches on creation and at sign-in, then starts or stops the push listener to match. Chat
 * messages come in through OnChatMessageAdded and pushes through OnMessageReceived; each ends in a
 * Show method that checks its own switch before scheduling.
 */
using Lumora.Services.Push;

namespace QzGamekit.Game;

/// <summary>Makes notifications of the teacher's chat messages and of pushes, each kind under a switch of its own.</summary>
public sealed partial class QzMessageNotification : Component, IChatNotifier
{
    public const string smallIcon = "small_icon";
    public const string largeIcon = "large_icon";
    public const string smallIconChat = "small_icon_chat";
    public const string largeIconChat = "large_icon_chat";

    /// <summary>A chat notification is about to be made.</summary>
    public readonly Signal m_OnShowNotifyPanel = new();

    public required Node m_ChatRoomCanvas;
    public required Notifier m_NotificationManager;

    public static bool IsLocalOn
    {
        get => Stage.Current.Shared<Switches>().Local;
        set => Stage.Current.Shared<Switches>().Local = value;
    }

    public static bool IsRemoteOn
    {
        get => Stage.Current.Shared<Switches>().Remote;
        set => Stage.Current.Shared<Switches>().Remote = value;
    }

    /// <summary>
    /// A device that has stored no choice counts as on: with nothing stored the first half is
    /// already true, and the getter is not called.
    /// </summary>
    internal static bool IsLocalStoredOn => !QzPrefs.HasLocalNotification || QzPrefs.GetLocalNotification();

    internal static bool IsRemoteStoredOn => !QzPrefs.HasRemoteNotification || QzPrefs.GetRemoteNotification();

    /// <summary>
    /// Initialize and both Schedule calls must use the same value, since it ties a notification to
    /// its channel.
    /// </summary>
    private static string channelID => QzKit.Settings.Product.Name;

    private DateTime Now => Stage.Clock.GetLocalNow().DateTime;

    public void OnSignIn() => QzServerLog.Guard("QzMessageNotification::OnSignIn", LoadSwitches);

    public void OnSignOut()
    {
        // Listening stops first, then the token is taken back. OnGetDeviceToken reads the teacher
        // and student IDs from the preferences, so this has to run while they still name the pupil
        // who is leaving.
        DestroyRemoteNotification();
        OnGetDeviceToken(false);
    }

    public void OnLocalChangeSetting()
    {
        // Expects the shared switch to hold the new choice already, and just stores it. Chat needs
        // no further step, because ShowChatNotification reads the switch at each message.
        QzPrefs.SetLocalNotification(IsLocalOn);
        QzPrefs.Save();
    }

    public void OnRemoteChangeSetting()
    {
        QzPrefs.SetRemoteNotification(IsRemoteOn);
        QzPrefs.Save();
        // Unlike the chat switch, this one also opens or disposes the push listener.
        FollowRemoteSwitch();
    }

    // The message is here already, so a device whose clock is behind the teacher's must not wait for its time.
    public void OnChatMessageAdded(string title, string body, DateTime time) => ShowChatNotification(title, body, time < Now ? time : Now);

    public void ShowChatNotification(string title, string body, DateTime time, int delaySeconds = 0, int? badgeNumber = null) =>
        QzServerLog.Guard("QzMessageNotification::ShowChatNotification", () =>
        {
            // With the chat room on screen the message needs no notification, so the signal is not
            // raised and older notifications stay.
            if (!IsLocalOn || m_ChatRoomCanvas.IsShown)
                return;

            m_OnShowNotifyPanel.Raise();
            // Has to come before Schedule, or it would cancel the new notification too.
            // ShowRemoteNotification leaves this step to OnMessageReceived.
            m_NotificationManager.CancelAll();
            m_NotificationManager.Schedule(
                new(title, body, channelID, time.AddSeconds(delaySeconds), smallIconChat, largeIconChat) { BadgeNumber = badgeNumber });
        });

    public void ShowRemoteNotification(PushMessage message, DateTime time, int delaySeconds = 0, int? badgeNumber = null) =>
        QzServerLog.Guard("QzMessageNotification::ShowRemoteNotification", () =>
        {
            if (!IsRemoteOn)
                return;

            // Reached with the switch on; a push without a notification part throws here, before
            // anything is scheduled.
            var (title, body) = message.Notification ?? throw new InvalidDataException($"A push to {message.Topic} has nothing to show.");
            m_NotificationManager.Schedule(
                new(title, body, channelID, time.AddSeconds(delaySeconds), smallIcon, largeIcon) { BadgeNumber = badgeNumber });
        });

    protected override void OnCreate() => QzServerLog.Guard("QzMessageNotification::Start", () =>
    {
        // The channel comes first, because LoadSwitches may start the listener, and a push that
        // arrives then is scheduled on that channel.
        InitLocalNotification();
        LoadSwitches();
    });

    protected override void OnDestroy() => m_PushListener?.Dispose();

    private void InitLocalNotification()
    {
        QzLog.Log("channelID:" + channelID);
        m_NotificationManager.Initialize(
            new(channelID, $"Notification from {channelID}", $"Messages from teachers or from {channelID} system"));
    }

    private void LoadSwitches()
    {
        (IsLocalOn, IsRemoteOn) = (IsLocalStoredOn, IsRemoteStoredOn);
        // Runs after both assignments, as it reads IsRemoteOn. If a listener exists already, this
        // subscribes to the class of the pupil who has just signed in.
        FollowRemoteSwitch();
    }

    private sealed class Switches
    {
        /// <summary>
        /// Both start as on, which matches how a missing stored choice is read.
        /// </summary>
        public bool Local { get; set; } = true;

        public bool Remote { get; set; } = true;
    }
}
