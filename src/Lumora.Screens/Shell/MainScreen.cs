using QzGamekit;
using QzGamekit.Game;

namespace Lumora.Screens.Shell;

/// <summary>The main scene's start-up, its camera and its click source.</summary>
public static class MainScreen
{
    public static void Build(RunScene scene)
    {
        var main = scene.Services.AddChild(new QzMain().Named("main"));
        scene.References.Main = main;
        scene.References.SFX_AudioSource = scene.Services.AddChild(new AudioSource().Named("click-source").With(new QzSFXAudio()));
        var camera = scene.Services.AddChild(new QzCameraARScaler().Named("camera"));
        scene.References.MainCamera = camera;

        // The shape is the pupil's choice, and leaves with the pupil.
        main.m_OnSignOut.Bind(() => camera.SetMobileScreenAR(ARValue.FULL, isFirstTime: false));
    }
}
