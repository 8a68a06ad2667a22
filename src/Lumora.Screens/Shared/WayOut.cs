namespace Lumora.Screens;

/// <summary>
/// Keeps a wait's way out hidden while the wait is young, so that only a wait that looks stuck offers it. Each showing of
/// the wait, and each <see cref="Restart"/>, counts anew.
/// </summary>
public sealed class WayOut(Node offer) : Component, IUpdated
{
    /// <summary>Longer than a sound network takes to answer, and shorter than a pupil waits before giving up.</summary>
    public const float Seconds = 10;

    private float _left;

    public void Restart()
    {
        _left = Seconds;
        offer.Hide();
    }

    public void OnUpdate()
    {
        if (_left <= 0 || (_left -= Stage.SecondsPerFrame) > 0)
            return;
        offer.Show();
        offer.PopIn();
    }

    protected override void OnEnable() => Restart();
}
