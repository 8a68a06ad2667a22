/*
 * Stores the acceptance and saves it before the preloader scene is loaded.
 */
namespace QzGamekit.Game;

/// <summary>The privacy screen's way on.</summary>
public sealed class BtnPolicy : Component
{
    public void OnClickAccept()
    {
        QzPrefs.SetAdmitPrivacy(true);
        QzPrefs.Save();
        Stage.Scenes.Load(ScenePreLoader.SCENE);
    }
}
