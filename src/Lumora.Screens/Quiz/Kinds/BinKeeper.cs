using QzGamekit.Quiz;
using QzGamekit.Quiz.Pair;

namespace Lumora.Screens.Quiz;

/// <summary>The bunny on top of a bin. Each chip in the bin is a carrot in its basket, and a full basket makes it cheer.</summary>
internal sealed class BinKeeper : IHasNode
{
    private const float Height = 46;
    private const int CarrotsInABasket = 3;

    private readonly Node[] _carrots =
        [.. Enumerable.Range(0, CarrotsInABasket).Select(_ => new Picture("quiz/carrot").Named("carrot").Fill().Node)];
    private readonly Bin2_BunnyJump _places = new Bin2_BunnyJump().Named("carrots").Fill();
    private readonly PlayAnims _moves;
    private readonly Node _basket;

    public BinKeeper(float scale)
    {
        _places.Holding([.. Enumerable.Range(0, CarrotsInABasket).Select(Place)]);
        _basket = Group("basket", _places, new Picture("quiz/basket").Fill()).Sized(56, 42).At(Anchor.Bottom, 22, -4);
        Node = Group("keeper", Bunny, _basket).Pivoted(Anchor.Bottom).High(Height * scale);
        Node.Scale = new Vector2(scale);
        Bunny.HasShadow = false;

        _moves = Node.Add(new PlayAnims { anims = [Bunny] });
        _places.m_OnAllCarrotsEnter.Bind(() => _moves.OnPlayAnims(Motions.Cheer));
        _places.m_OnCarrotOut.Bind(() => _moves.OnPlayAnims(Motions.Idle));
    }

    public Node Node { get; }

    public Figure Bunny { get; } = Characters.Mascot().Named("bunny").Sized(62).At(Anchor.Bottom, -24, -14);

    /// <param name="faces">Has a place for this bunny at <paramref name="position"/>.</param>
    public void Keep(QzPairDroppable bin, OnDragChangFace faces, int position)
    {
        bin.onContentChanged.Bind(() =>
        {
            faces.bunnyFaces[position] = Bunny;
            foreach (var (index, carrot) in _carrots.Index())
                carrot.SetParent(index < bin.Answers.Count ? _places.Node.Children[index] : null);
        });
        bin.onRemove.Bind(_places.OnDropCheckBin);
        bin.onDrop.Bind(_places.OnDropCheckBin);
        bin.onDrop.Bind(() =>
        {
            _basket.Pulse();
            if (Bunny.State == Motions.Idle)
                _moves.OnPlayAnims(Motions.Jump);

            // A fed bunny stays content while the others watch the next chip.
            faces.OnHappyFace(position);
            faces.OnBunnyFaceToNull(position);
        });
    }

    /// <summary>The first stands in the middle of the basket, the others lean to its sides.</summary>
    private static Node Place(int position)
    {
        var side = position == 0 ? 0 : position * 2 - 3;
        var place = new Node("place").Sized(24, 38).At(Anchor.Centre, side * 12, 9);
        place.Rotation = -20 * side;
        return place;
    }
}
