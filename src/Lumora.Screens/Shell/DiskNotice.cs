using QzGamekit;

namespace Lumora.Screens.Shell;

/// <summary>
/// Says that nothing can be saved, on whichever screen that turns out, and blames a full disk only when it may be one. It
/// keeps clear of the buttons, such as those of the dialog that the launcher opens when the data folder cannot be used.
/// </summary>
internal static class DiskNotice
{
    private const float Seconds = 5;

    public static void Bind(Stage stage)
    {
        var shownUntil = 0.0;
        QzDisk.onRefused.Bind(() =>
        {
            // One action may write several files, and a game that is closing has no screen.
            if (stage.Time < shownUntil || stage.Canvas.IsDestroyed)
                return;
            shownUntil = stage.Time + Seconds;
            var words = QzDataFolder.IsUnusable(QzKit.DataFolder) ? Captions.Shell.CannotUseFolder : Captions.Shell.CannotSave;
            Controls.Toast(words, "warning", Seconds, keepsClear: true);
        });
    }
}
