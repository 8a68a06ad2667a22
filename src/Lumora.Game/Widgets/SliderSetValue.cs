using System.Globalization;

namespace QzGamekit.Game;

/// <summary>Makes a bar agree with the two whole numbers written beside it, whenever it is shown.</summary>
public sealed class SliderSetValue : Component
{
    public required Slider slider;
    public required Label maxValueText;
    public required Label currentValueText;

    protected override void OnEnable()
    {
        slider.Max = int.Parse(maxValueText.Text, CultureInfo.InvariantCulture);
        slider.Value = int.Parse(currentValueText.Text, CultureInfo.InvariantCulture);
    }
}
