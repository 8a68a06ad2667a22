using System.Globalization;

namespace QzGamekit.Game;

/// <summary>Shows a progress from 0 to 1 on a bar and as a percentage.</summary>
public static class QzProgress
{
    /// <summary>The percentage is cut off, not rounded: it says 100% only when all is done.</summary>
    public static void Show(float progress, Slider? bar, Label? text)
    {
        text?.Text = ((int)(progress * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        bar?.Value = progress;
    }
}
