using static Lumora.Screens.Controls;
using Words = Lumora.Screens.Captions.Shell;

namespace Lumora.Screens.Shell;

/// <summary>Asks before the device's data is wiped.</summary>
internal static class ResetQuestion
{
    public static Popup Build(Action reset)
    {
        var no = Button(Captions.Cancel, Theme.Cream).Named("no");
        var yes = Button(Words.Reset, Theme.Berry, "trash").Named("yes");
        var question = Dialog(Words.Reset, Words.ResetQuestion, Faces.Normal, no, yes);

        no.Clicked.Bind(question.Close);
        yes.Clicked.Bind(reset);
        return question;
    }
}
