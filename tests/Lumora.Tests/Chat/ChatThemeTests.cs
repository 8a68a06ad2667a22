/*
 * Checks how a chat theme sets the icon, text colour and bubble colour of the pupil's messages,
 * and how the first theme takes its icon from the avatar. Choose goes through the theme dialog,
 * Wear changes the avatar from the classroom's side, and Look returns the three visible properties
 * as one tuple to compare. Choose and Look need the chat to be open, so the tests open it before
 * they call them.
 */
using Lumora.Screens;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Tests.Chat;

public sealed class ChatThemeTests
{
    [Fact]
    public void A_chosen_theme_restyles_the_pupils_bubbles_only_and_outlives_a_restart_with_a_new_avatar()
    {
        using var app = TestApp.SignedIn("s02");
        app.Tap("open-chat");
        var teachers = Look(app, "received");
        Assert.Equal("1", QzPrefs.GetChatIcon());

        // Cancel has to drop a theme that was already selected in the dialog.
        Choose(app, "3", "cancel");
        Assert.Equal("1", QzPrefs.GetChatIcon());
        Choose(app, "4", "confirm");
        app.Screenshot("chat-theme-4");

        var chosen = (Art.Load("chat/chick"), new SKColor(242, 89, 38), new SKColor(242, 242, 140, 179));
        Assert.Equal(chosen, Look(app, "sent"));
        Assert.Equal(teachers, Look(app, "received"));

        app.Restart();
        app.EnterWorld();
        // The avatar changes after the restart because theme 1 would follow it; theme 4 must keep
        // its own icon.
        Wear(app, "cat-1");
        app.Tap("open-chat");
        Assert.Equal(("4", chosen), (QzPrefs.GetChatIcon(), Look(app, "sent")));
    }

    [Fact]
    public void The_first_theme_follows_the_avatar_and_stands_in_for_an_unknown_one()
    {
        using var app = TestApp.SignedIn("s02");
        var room = app.Get<QzChatRoom>();
        app.Tap("open-chat");
        Assert.Same(Characters.PortraitArt(0), Look(app, "sent").Icon);
        app.Press(Key.Escape);

        // The cat moves the icon from portrait 0 to 1. The unknown avatar has no portrait and
        // leaves the cat's in place, so both rounds expect 1.
        foreach (var avatar in new[] { "cat-1", "nobody" })
        {
            Wear(app, avatar);
            app.Tap("open-chat");
            Assert.Same(Characters.PortraitArt(1), Look(app, "sent").Icon);
            app.Press(Key.Escape);
        }

        room.ClearContent();
        // No theme has the number 9, so the bubbles and the dialog must both fall back to the
        // first: of the six toggles only number one is on.
        QzPrefs.SetChatIcon("9");
        app.Tap("open-chat");
        room.InitChangeIconMessageBox();
        Assert.Equal(new SKColor(8, 77, 8), Look(app, "sent").Text);
        Assert.Equal([true, false, false, false, false, false], room.m_Toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void Bubbles_in_view_follow_an_avatar_chosen_in_the_menu_or_in_the_picker()
    {
        using var app = TestApp.SignedIn("s02");
        Assert.Same(Characters.PortraitArt(0), IconInChat());

        app.Tap("open-avatars");
        foreach (var button in (string[])["group-frog", "buy-avatar", "use-avatar"])
            app.Tap(button);
        app.Until(() => (string?)app.Classroom.ReadPupil("s02", "info/avatar") == "frog-1");
        Assert.Same(Characters.PortraitArt(5), IconInChat());

        // The classroom's echo of the frog would put it on again; changes arrive in order, so after this one it has come.
        app.Classroom.WritePupil("s02", "info/coin", 500);
        app.Until(() => QzPrefs.GetCoin() == 500);

        // Only a pupil without an avatar meets the picker.
        QzPrefs.RemoveAvatarID();
        app.Get<QzMain>().BuildLauncherCanvas();
        app.Until(() => app.IsShown("avatar-slot"));
        // Puts the picker on its second avatar, the cat, which entering the world then chooses.
        app.Get<QzAvatarSelector>().m_Picker.RaiseTo(1);
        app.EnterWorld();
        Assert.Same(Characters.PortraitArt(1), IconInChat());

        // Opens and closes the chat each time, so the icon is read from bubbles as the pupil would
        // next see them.
        Art? IconInChat()
        {
            app.Tap("open-chat");
            var icon = Look(app, "sent").Icon;
            app.Press(Key.Escape);
            return icon;
        }
    }

    /// <summary>
    /// Waits until the device has taken over the avatar; a look at the bubbles before that would
    /// still find the old one.
    /// </summary>
    private static void Wear(TestApp app, string avatar)
    {
        app.Classroom.WritePupil("s02", "info/avatar", avatar);
        app.Until(() => QzPrefs.GetAvatarID() == avatar);
    }

    /// <summary>
    /// Before choosing, checks that the dialog opens with the stored theme switched on. The answer
    /// is "confirm" or "cancel", the name of the button to tap.
    /// </summary>
    private static void Choose(TestApp app, string theme, string answer)
    {
        app.Tap("open-chat-settings");
        app.Tap("choose-icon");
        Assert.True(app.Find($"theme-{QzPrefs.GetChatIcon()}").Require<Toggle>().IsOn);
        app.Tap($"theme-{theme}");
        app.Screenshot("chat-themes");
        app.Tap($"chat-themes/{answer}");
    }

    /// <summary>
    /// Takes "sent" for the pupil's bubbles or "received" for the teacher's.
    /// </summary>
    private static (Art? Icon, SKColor Text, SKColor Bubble) Look(TestApp app, string kind)
    {
        var bubble = app.Find(kind);
        return (bubble.Require<Picture>("Avatar").Art, bubble.Require<Label>("MessageText").Color, bubble.Require<Box>("MessageBG").Color);
    }
}
