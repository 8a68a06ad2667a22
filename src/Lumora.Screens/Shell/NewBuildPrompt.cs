/*
 * Builds a dialog, on demand through the template, whose buttons drive a QzNewBuild component
 * added to the dialog's own node.
 */
using QzGamekit.Game;

namespace Lumora.Screens.Shell;

/// <summary>Offers the store page when a newer build has been published.</summary>
public static class NewBuildPrompt
{
    public static Template Template { get; } = new("new-build", Build);

    private static Node Build()
    {
        var later = Controls.Button(Captions.Later, Theme.Cream).Named("later");
        var update = Controls.Button(Captions.Shell.Update, Theme.Leaf, "download").Named("update");
        var dialog = Controls.Dialog(Captions.Shell.NewBuildTitle, Captions.Shell.NewBuildMessage, Faces.Happy, later, update);
        var prompt = dialog.Node.Add(new QzNewBuild { m_NewBuildCanvas = dialog });

        update.Clicked.Bind(prompt.DoNewBuildDownload);
        later.Clicked.Bind(dialog.Close);
        // Later and the close button both end in Closed, so the canvas is destroyed by one path
        // whichever the pupil takes.
        dialog.Closed.Bind(prompt.DestroyNewBuildCanvas);
        return dialog;
    }
}
