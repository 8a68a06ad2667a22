using QzGamekit.Game;

namespace Lumora.Screens.Shell;

/// <summary>The main scene's start-up and its click source.</summary>
public static class MainScreen
{
    public static void Build(RunScene scene)
    {
        scene.References.Main = scene.Services.AddChild(new QzMain().Named("main"));
        scene.References.SFX_AudioSource = scene.Services.AddChild(new AudioSource().Named("click-source"));
    }
}
