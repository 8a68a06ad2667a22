using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Sells the teacher's rewards for coins. A purchase counts at once, and the backend confirms it later.</summary>
public sealed class QzRewardShop : Component
{
    public required ScrollView m_Scroll;

    /// <summary>Asks whether to buy.</summary>
    public required RewardPrompt m_Prompt;

    /// <summary>Asks whether to buy and use at once.</summary>
    public required RewardPrompt m_Prompt2;

    public readonly Signal OnBuySuccess = new();

    /// <summary>The coins or the offer went while the prompt was open.</summary>
    public readonly Signal OnBuyRefused = new();

    private string? m_ID;
    private int m_Price;

    public void RaiseUpdate()
    {
        if (QzPrefs.GetRewards() is { } rewards)
            QzRows.Rebind(m_Scroll.Content, rewards.Records("shop").Where(IsForSale), BindData);
    }

    public void RaiseBuy(bool buyAndUse)
    {
        var (rewards, coins) = (QzPrefs.GetRewards(), QzPrefs.GetCoin());
        if (rewards?.Records("shop").WithId(m_ID) is not { } item || coins < m_Price)
        {
            OnBuyRefused.Raise();
            return;
        }

        var purchase = new BuyRewardData { reward = m_ID, buyAndUse = buyAndUse };
        QzFirebaseTaskDispatcher.Add(QzFirebaseTasks.BuyReward, purchase, distinct: false);
        rewards["stock"] = new JArray(rewards.Records("stock").Prepend(JObject.FromObject(RewardStockRecord.Of(item))));
        QzPrefs.SetRewards(rewards);
        QzPrefs.SetCoin(coins - m_Price);
        QzPrefs.Save();
        RaiseUpdate();
        OnBuySuccess.Raise();
    }

    /// <summary>Leaves nothing of a pupil who signs out.</summary>
    public void RaiseClear()
    {
        m_ID = null;
        QzRows.Clear(m_Scroll.Content);
    }

    protected override void OnCreate() => m_Prompt2.Node.Hide();

    private static bool IsForSale(JObject item) => item["price"]?.Type == JTokenType.Integer && item.Int("price") is not null;

    private void BindData(Node row, JObject item)
    {
        var price = (int)item["price"]!;
        row.Find("price")!.Require<Label>().Text = item.Text("price");
        RewardRow.Bind(row, item, QzPrefs.GetCoin() >= price, () =>
        {
            (m_ID, m_Price) = (item.Text("id"), price);
            m_Prompt.SetName(item.Text("name"));
            m_Prompt2.SetName(item.Text("name"));
            m_Prompt.Node.Show();
            m_Prompt2.Node.Hide();
        });
    }
}
