/*
 * Builds the sound popup, with a mute switch and two volume sliders, in one variant for the menu
 * and one for the launcher. The private constructor makes the dialog and binds what both share;
 * ForMenu and ForLauncher then add their own music handler and end in ClosedBy, which attaches the
 * countdown component. The handlers that need the launcher or the world are bound inside
 * scene.Wire, where those objects are looked up.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;
using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Menu;

namespace Lumora.Screens.Menu;

/// <summary>The mute switch and the two volumes, for the menu and for the launcher. Left alone, the panel closes.</summary>
internal sealed class SoundPanel
{
    private readonly Toggle _on = Switch(Words.SoundOn, "speaker").Named("sound-on");
    private readonly Slider _music = Slider(Theme.Plum).Named("music-volume");
    private readonly Slider _effects = Slider(Theme.Sky).Named("effects-volume");
    private readonly Popup _dialog;

    private SoundPanel(RunScene scene)
    {
        _dialog = Dialog(Words.Sound, Theme.Plum,
            _on,
            Divider(),
            Volume(Words.Music, Icon("music", 26, Theme.Plum.Face), _music),
            Volume(Words.Effects, Icon("bell", 26, Theme.Sky.Face), _effects)).Named("sound-panel");

        // The switch means "sound on", so it shows the opposite of the stored mute flag. It is set
        // quietly because Changed runs RaiseVolumeToggle, and opening the panel should only
        // display the setting.
        _dialog.Opened.Bind(() => _on.SetQuietly(!QzPrefs.GetMute()));
        // With the sound off, neither slider can be moved.
        _on.StateChanged.Bind(() => _music.Interactable = _effects.Interactable = _on.IsOn);
        PlaySampleOnRelease();
        scene.Wire(() =>
        {
            var launcher = scene.Get<QzLauncher>();
            _on.Changed.Bind(scene.Get<QzWorld>().RaiseVolumeToggle);
            _music.Changed.Bind(() => launcher.WorldRaiseMusicVolumeChanged(_music));
            _effects.Changed.Bind(() => launcher.WorldRaiseSFXVolumeChanged(_effects));
        });
    }

    public static Popup ForMenu(RunScene scene)
    {
        var panel = new SoundPanel(scene);
        // The launcher is read from the references at each change, not when the panel is built, so
        // it must be set by the time the slider moves.
        panel._music.Changed.Bind(() => scene.References.Launcher!.WorldOnAdjustMusicVolume(panel._music));
        return panel.ClosedBy(new QzAudioAdjust { musicSlider = panel._music, sfxslider = panel._effects });
    }

    /// <param name="music">The launcher's own. The other screens' music takes the volume on the way into the world.</param>
    public static Popup ForLauncher(RunScene scene, QzMusicAudio music)
    {
        var panel = new SoundPanel(scene);
        panel._music.Changed.Bind(() => music.OnAdjustVolume(panel._music));
        return panel.ClosedBy(new QzAudioAdjustFront { musicSlider = panel._music, sfxslider = panel._effects });
    }

    private static Node Volume(string caption, Picture icon, Slider slider) =>
        Column(0, Row(10, Align.Start, icon, Caption(caption)), slider);

    /// <summary>
    /// Every control's StateChanged restarts the countdown, so the panel stays open while it is in
    /// use. StateChanged serves here instead of Changed because it also reports presses.
    /// </summary>
    private Popup ClosedBy<T>(T countdown) where T : QzVolumePanel<T>
    {
        foreach (var control in (Control[])[_on, _music, _effects])
            control.StateChanged.Bind(countdown.OnResetTimeOut);
        return _dialog.With(countdown);
    }

    /// <summary>The music is heard as it changes; the effects need an example.</summary>
    private void PlaySampleOnRelease()
    {
        // Shared by all later calls of the handler, which compares it with the present state to
        // find the moment of release.
        var wasPressed = false;
        _effects.StateChanged.Bind(() =>
        {
            // Pressed, dragged, released gives false-true, true-true, true-false: only the last
            // plays the coin, so a drag sounds once.
            if (wasPressed && !_effects.IsPressed)
                Sounds.Play("coin");
            // Must come after the test, which needs the previous value.
            wasPressed = _effects.IsPressed;
        });
    }
}
