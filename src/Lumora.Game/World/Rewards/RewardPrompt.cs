namespace QzGamekit.Game;

/// <summary>A question about one reward. Its label "text" is designed with "${name}" where the reward's name goes.</summary>
public sealed class RewardPrompt
{
    private readonly Label m_PromptTextView;
    private readonly string m_PromptText;

    public RewardPrompt(Node prompt)
    {
        Node = prompt;
        m_PromptTextView = prompt.FindAll<Label>().First(label => label.Node.Name == "text");
        m_PromptText = m_PromptTextView.Text;
    }

    public Node Node { get; }

    public void SetName(string name) => m_PromptTextView.Text = m_PromptText.Replace("${name}", name, StringComparison.Ordinal);
}
