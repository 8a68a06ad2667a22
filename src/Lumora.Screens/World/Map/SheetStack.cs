namespace Lumora.Screens.World;

/// <summary>Keeps what lies beneath the foremost open sheet out of the picture, or its words would peep out around the paper.</summary>
internal static class SheetStack
{
    public static void Watch(Node hud, Node panels)
    {
        List<Node> layers = [hud, .. panels.FindAll<Popup>().Where(popup => !popup.Pops).Select(sheet => sheet.Node)];
        HashSet<Node> open = [hud];
        foreach (var sheet in layers.Skip(1))
        {
            var visibility = sheet.Require<Popup>().Panel.Add(new Visibility());
            visibility.Shown.Bind(() => open.Add(sheet));
            visibility.Hidden.Bind(() => open.Remove(sheet));
            visibility.Shown.Bind(ShowForemost);
            visibility.Hidden.Bind(ShowForemost);
        }

        void ShowForemost()
        {
            var foremost = layers.FindLast(open.Contains);
            foreach (var layer in layers)
                layer.Opacity = layer == foremost ? 1 : 0;
        }
    }
}
