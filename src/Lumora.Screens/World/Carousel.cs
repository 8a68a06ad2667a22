using QzGamekit;

namespace Lumora.Screens.World;

/// <summary>A row of cards to leaf through, one at a time. Its owner names and places the view and the two arrows.</summary>
internal sealed class Carousel
{
    public Carousel(Node cards)
    {
        View = new ScrollView(cards, horizontal: true) { Inertia = false };
        Picker = cards.Add(new QzScrollPicker { m_Scroll = View, m_LeftArrow = Previous, m_RightArrow = Next, m_GlideSeconds = 0.25f });
        Previous.Clicked.Bind(Picker.RaisePrev);
        Next.Clicked.Bind(Picker.RaiseNext);
    }

    public ScrollView View { get; }

    public QzScrollPicker Picker { get; }

    public Button Previous { get; } = Controls.IconButton("left", Theme.Sky);

    public Button Next { get; } = Controls.IconButton("right", Theme.Sky);
}
