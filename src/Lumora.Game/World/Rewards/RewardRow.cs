using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>What the rows of the shop and of the inventory have in common.</summary>
internal static class RewardRow
{
    public static void Bind(Node row, JObject reward, bool isEnabled, Action onClick)
    {
        row.Find("name")!.Require<Label>().Text = reward.Text("name");
        var picture = QzRecords.LoadSprite(reward.Text("image"));
        row.Find("image")!.Require<Picture>().Art = picture;
        row.Find("no-image")?.Active = picture is null;

        var button = row.Find<Button>()!;
        button.Interactable = isEnabled;
        button.Clicked.ClearListeners();
        button.Clicked.Listen(onClick);
    }
}
