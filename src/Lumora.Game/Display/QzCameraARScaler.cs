namespace QzGamekit.Game;

/// <summary>Narrows or shortens the view to the chosen width-to-height ratio. The stage leaves the rest of the window black.</summary>
public sealed class QzCameraARScaler : Component
{
    public ARValue m_WantedAR { get; private set; }

    /// <summary>The scaler of the main camera, or else any that the scene has.</summary>
    public static QzCameraARScaler? Main =>
        QzObjectReferences.Instance?.MainCamera?.Get<QzCameraARScaler>() ?? Stage.Current.Window.Find<QzCameraARScaler>();

    /// <summary>The view in pixels.</summary>
    public Rect screenRect => Rect.FromCentre(Screen / 2, Screen * Stage.Viewport);

    public int screenWidth => (int)screenRect.Width;

    public int screenHeight => (int)screenRect.Height;

    public int xOffset => (int)screenRect.Left;

    public int yOffset => (int)screenRect.Bottom;

    /// <summary>The pointer in pixels from the view's corner.</summary>
    public Vector2 mousePosition => PointerPixel - new Vector2(xOffset, yOffset);

    /// <summary>The pointer in the window's pixels, kept inside the view.</summary>
    public Vector2 guiMousePosition => Vector2.Clamp(PointerPixel, screenRect.Min, screenRect.Max);

    private Vector2 Screen => new(Stage.PixelSize.Width, Stage.PixelSize.Height);

    private Vector2 PointerPixel => Stage.ToPixels(Stage.Input.Pointer.Position);

    /// <returns>Width over height; 0 stands for the whole screen.</returns>
    public static float FindTargetAR(ARValue arValue) => arValue switch
    {
        ARValue.LONG => QzUIConst.LONG_AR,
        ARValue.MIDDLE => QzUIConst.MIDDLE_AR,
        ARValue.SHORT => QzUIConst.SHORT_AR,
        _ => 0,
    };

    public void SetMobileScreenAR(ARValue arValue, bool isFirstTime)
    {
        if (Take(arValue, isFirstTime))
            Fit();
    }

    /// <summary>Gives the window itself the shape.</summary>
    public void SetPCScreenAR(ARValue arValue, bool isFirstTime)
    {
        if (!Take(arValue, isFirstTime))
            return;
        SetScreen(FindTargetAR(arValue));
        QzScreenAR.ChangeDrawerScaleByAR();
    }

    public void SetScreen(float ar) => Stage.Host.SetWindow((int)(ar > 0 ? Screen.Y * ar : Screen.X), (int)Screen.Y, fullScreen: ar <= 0);

    // A window, unlike a phone, can change its shape at any time.
    protected override void OnEnable() => Stage.Resized.Listen(Fit);

    protected override void OnDisable() => Stage.Resized.Unlisten(Fit);

    protected override void OnStart() => SetMobileScreenAR((ARValue)QzPrefs.GetScreenAR(), isFirstTime: true);

    private bool Take(ARValue arValue, bool isFirstTime)
    {
        var isNew = isFirstTime || arValue != m_WantedAR;
        m_WantedAR = arValue;
        return isNew;
    }

    private void Fit()
    {
        var (target, screen) = (FindTargetAR(m_WantedAR), Screen.X / Screen.Y);
        var fitsAlready = target <= 0 || (int)(target * 100) == (int)(screen * 100);
        var viewport = fitsAlready ? Vector2.One : Vector2.Min(Vector2.One, new Vector2(target / screen, screen / target));
        if (viewport != Stage.Viewport)
            Stage.Viewport = viewport;
    }
}
