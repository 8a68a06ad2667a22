namespace Lumora;

/// <summary>The word mark on a card that changes colour when tapped.</summary>
internal static class TitleCard
{
    public static void Show(Stage stage)
    {
        var card = stage.Canvas.AddChild(new Box(new SKColor(0xFF3FA7F5)).Fill());
        card.Node.AddChild(new Picture("logo").Sized(300, 105));
        card.Node.Add(new Button()).Clicked.Bind(() => card.Color = new SKColor(0xFF4CB85C));
    }
}
