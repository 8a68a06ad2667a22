/*
 * Starts the game on a stage: QzKit gets the settings, sound and backdrop are set up, and the
 * scenes are registered. The saved privacy answer then decides whether the preloader or the
 * privacy screen comes first.
 */
using Lumora.Screens.Shell;
using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens;

/// <summary>The whole game on a stage, whichever host runs it.</summary>
public static class GameApp
{
    public static void Start(Stage stage, QzSettings settings)
    {
        QzKit.Start(stage, settings);
        Sounds.Register();
        DiskNotice.Bind(stage);
        stage.Audio.MasterVolume = QzPrefs.Audible(QzPrefs.GetSFXVolume());
        stage.Backdrop.AddChild(TitleParts.Backdrop("backdrops/sides"));

        stage.Scenes.Register(PrivacyScreen.Name, PrivacyScreen.Build);
        stage.Scenes.Register(ScenePreLoader.SCENE, PreLoaderScreen.Build);
        RunScene.Register(stage);
        // Loads by name, so the scenes have to be registered above.
        stage.Scenes.Load(QzPrefs.GetAdmitPrivacy() ? ScenePreLoader.SCENE : PrivacyScreen.Name);
    }
}
