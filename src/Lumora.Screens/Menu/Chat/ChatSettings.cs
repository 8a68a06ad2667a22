/*
 * Builds the settings dialog and connects its two switches to the notifications object. A change
 * passes from the slider behind a switch to QzNotification, and from there through its signals to
 * the matching handler on notifications. Opening the dialog or clicking either switch restarts the
 * countdown. The icon button closes this dialog and calls chooseIcon, which the caller supplies.
 */
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Chat;

namespace Lumora.Screens.Menu;

/// <summary>The chat's menu: the two notification switches and the way to the icon themes. Left alone, it closes itself.</summary>
internal static class ChatSettings
{
    public static Popup Build(QzMessageNotification notifications, Action chooseIcon)
    {
        var local = Switch(Words.TeacherMessages, "chat").Named("notify-chat");
        var remote = Switch(Words.News, "bell").Named("notify-push");
        var icons = Button(Words.ChooseIcon, Theme.Sky, "palette").Named("choose-icon");
        var dialog = Dialog(Words.Settings, Theme.Plum, Column(2, Note(Words.Notifications, Align.Start), local, remote), Divider(), icons)
            .Named("chat-settings");
        var countdown = dialog.Node.Add(new QzChatMenuPanelCanvas());
        var switches = dialog.Node.Add(new QzNotification
        {
            m_LocalSlider = SliderBehind(local),
            m_RemoteSlider = SliderBehind(remote),
            m_LocalHandler = local.Node.Require<Box>("knob"),
            m_RemoteHandler = remote.Node.Require<Box>("knob"),
        });

        switches.m_LocalSlider.Changed.Bind(switches.LocalChangeSetting);
        switches.m_RemoteSlider.Changed.Bind(switches.RemoteChangeSetting);
        switches.m_OnLocalChangeSetting.Bind(notifications.OnLocalChangeSetting);
        switches.m_OnRemoteChangeSetting.Bind(notifications.OnRemoteChangeSetting);
        local.Clicked.Bind(countdown.OnResetTimeOut);
        remote.Clicked.Bind(countdown.OnResetTimeOut);
        dialog.Opened.Bind(countdown.OnResetTimeOut);
        icons.Clicked.Bind(dialog.Close);
        icons.Clicked.Bind(chooseIcon);
        return dialog;
    }
}
