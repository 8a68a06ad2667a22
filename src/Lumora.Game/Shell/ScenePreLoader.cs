/*
 * The first update with the flag set clears it and starts one routine, so later frames start no
 * second load. The routine polls the held background load once a frame and then releases it.
 */
namespace QzGamekit.Game;

/// <summary>Builds the main scene in the background, and lets it in once 100 % has been seen.</summary>
public sealed class ScenePreLoader : Component, IUpdated
{
    public const string SCENE = "PreLoader";

    public required PercentLoadingView percentLoadingView;
    public bool enableLoadScene = true;
    public string sceneName = "Run";

    public void OnUpdate()
    {
        if (!enableLoadScene)
            return;

        enableLoadScene = false;
        StartRoutine(LoadSceneAsync());
    }

    private IEnumerable<Wait> LoadSceneAsync()
    {
        percentLoadingView.SetPercent(0);
        var loading = Stage.Scenes.LoadInBackground(sceneName, hold: true);
        var isShowMaxPercent = false;
        while (!loading.IsDone && !isShowMaxPercent)
        {
            // Reaching Built is shown as 1, and the yield below leaves that on screen for a frame
            // before the hold ends.
            isShowMaxPercent = loading.Progress >= SceneLoad.Built;
            percentLoadingView.SetPercent(isShowMaxPercent ? 1 : loading.Progress);
            yield return Wait.Frame;
        }

        loading.Hold = false;
    }
}
