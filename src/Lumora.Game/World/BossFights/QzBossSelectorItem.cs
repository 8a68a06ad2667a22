using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>One boss fight in the selector, with the avatar that fought it and the stars won.</summary>
public sealed class QzBossSelectorItem : Component
{
    /// <summary>Gives the model for an avatar id.</summary>
    public required Func<string, Template?> m_PlayerTemplates;
    public required Label m_Title;
    public required Label m_Description;
    public required Node m_PlayerAvatar;

    /// <summary>Its three children are the stars.</summary>
    public required Node m_PlayerScore;
    public readonly StateEvents stateEvents = new();

    public string Title { get => m_Title.Text; set => m_Title.Text = value; }

    public string Description { get => m_Description.Text; set => m_Description.Text = value; }

    public JToken? Quiz { get; set; }

    /// <summary>This fight opens once all the others are won, and not with its map's pre-test.</summary>
    public bool IsFinal { get; set; }

    /// <summary>Empty while the fight has not been fought.</summary>
    public string Avatar
    {
        set
        {
            m_PlayerAvatar.Active = value != "";
            if (m_PlayerAvatar.Active)
                GetAvatarTransform(value);
        }
    }

    public int Score
    {
        set
        {
            foreach (var (index, star) in m_PlayerScore.Children.Index())
                star.Active = value > index;
        }
    }

    public void RaiseFight()
    {
        if (Quiz is null)
            return;
        QzPrefs.SetQuiz(Quiz);
        stateEvents.onFight.Raise();
    }

    public Node GetAvatarTransform(string id)
    {
        QzBaseQuiz.PlaceModel(FindPlayerTemplate, m_PlayerAvatar, id);
        return m_PlayerAvatar;
    }

    public Template? FindPlayerTemplate(string id) => m_PlayerTemplates(id);

    [CopiedWithOwner]
    public sealed class StateEvents
    {
        public readonly Signal onLocked = new();
        public readonly Signal onUnlocked = new();
        public readonly Signal onFight = new();
    }
}
