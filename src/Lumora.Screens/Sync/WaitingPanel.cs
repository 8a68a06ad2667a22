using QzGamekit.Game;
using static Lumora.Screens.Controls;

namespace Lumora.Screens.Sync;

/// <summary>The mascot walking on the spot beside a message, for a wait of a few seconds.</summary>
public static class WaitingPanel
{
    public static QzDataLoading Build()
    {
        var mascot = Mascot(130, Faces.Happy);
        mascot.RestState = Motions.Walk;
        var message = Title().Named("message");
        var card = Card(Column(6, Align.Centre, mascot, message, Spinner(36))).Wide(250).With(new Entrance());
        var scrim = Scrim().Named("waiting-panel").Hidden().Holding(card);
        return scrim.Node.Add(new QzDataLoading { m_WaitingText = message, m_3DModel = mascot });
    }
}
