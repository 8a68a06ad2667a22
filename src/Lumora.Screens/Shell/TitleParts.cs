/*
 * Builds the backdrop, logo and progress card that the pre-loader and the sync overlay stack in
 * that order, and the privacy screen uses the backdrop alone. Callers own what they get and move
 * the bar themselves.
 */
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Shell;

/// <summary>What the screens before the world have in common.</summary>
public static class TitleParts
{
    public static Picture Backdrop(string art = "maps/meadow/backdrop") =>
        new Picture(art) { Fit = Picture.Fitting.Cover, IsSolid = true, CatchesPointer = true }.Fill();

    /// <summary>
    /// The tagline scales with the logo: a width of 300 gives letters of 18.75.
    /// </summary>
    public static Node Logo(float width = 300, float fromTop = 84) => Column(0, Align.Centre,
            new Picture("logo").Wide(width),
            Outlined(Captions.Shell.Tagline, width / 16, outline: Theme.Plum.Edge))
        .Named("logo").At(Anchor.Top, 0, -fromTop);

    /// <summary>The mascot, on its way above a progress bar.</summary>
    public static Node Progress(string caption, out Slider bar, out Label percent)
    {
        var mascot = Mascot(150, Faces.Happy);
        mascot.RestState = Motions.Walk;
        bar = ProgressBar(Theme.Sun, 22);
        // The fixed width keeps the caption from shifting as the number grows from 0% to 100%.
        percent = Caption("0%", align: Align.End).Named("percent").Wide(56);
        var card = Card(Row(8, Caption(caption, align: Align.Start).Stretch(), percent), bar).Wide(300);
        return Column(4, Align.Centre, mascot, card).At(Anchor.Bottom, 0, 56);
    }
}
