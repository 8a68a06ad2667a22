namespace QzGamekit.Game;

/// <summary>The app-wide constants.</summary>
public static partial class QzUIConst
{
    /// <summary>Seconds before a self-hiding panel hides.</summary>
    public const float UI_SHOW_TIMER = 10;
    public const float CLICK_TIME_OFFSET = 0.3f;
    public const float POINTER_MOVE_OFFSET = 0.1f;

    // A choice wider than this many characters does not fit a blank or a bin.
    public const int MAX_CHAR_CHOICE_PHOLDER = 6;
    public const int MAX_CHAR_CHOICE_PAIR = 6;

    public const int PC_IMAGE_MAX_WIDTH = 1024;
    public const int MOBILE_IMAGE_MAX_WIDTH = 512;
    public const int PC_MAX_THREADS = 10;
    public const int MOBILE_MAX_THREADS = 6;

    /// <summary>Milliseconds between the starts of parallel downloads.</summary>
    public const int REQUEST_DELAYS = 5;
    public const int MAX_FILES_IMAGE_COMPRESSED = 20;

    /// <summary>Sheets in one picture section of a map.</summary>
    public const int DOWNLOAD_SECTION_STEPS = 20;

    public const float FONT_SIZE_TITLE = 16;
    public const float FONT_SIZE_QUESTION = 18;
    public const float FONT_SIZE_CHOICE = 18;
    public const float FONT_SIZE_PHOLDER = 16;
    public const float FONT_SIZE_PAIR = 15;
    public const float FONT_RESIZE_GRID1 = 0;
    public const float FONT_RESIZE_GRID2 = -1;
    public const float FONT_RESIZE_GRID3 = -2;
    public const float FRACTION_RESIZE_CHOICE = -2;
    public const float FRACTION_RESIZE_PHOLDER = -3;
    public const float FRACTION_RESIZE_PAIR = -4;

    public const int LIMITED_RECEIVE_MESSAGES = 50;

    public const float AR_COEFFICIENT = 32;
    public const float LONG_AR = 0.46666667f;
    public const float MIDDLE_AR = 0.53333336f;
    public const float SHORT_AR = 0.6f;

    public static bool IS_ENCRYPTION => true;

    /// <summary>The address that is fetched to learn whether the backend can be reached.</summary>
    public static string FIREBASE_SERVER_URL => QzKit.Settings.Services.DatabaseUrl + "/version/build.json";

    public static string DEFAULT_PIN => QzKit.Settings.Secrets.DefaultPin;

    /// <summary>Appended to a PIN before it is hashed.</summary>
    public static string PIN_NONCE => QzKit.Settings.Secrets.PinSuffix;
}
