namespace QzGamekit.Game;

/// <summary>Tells the pupil that the teacher has written.</summary>
public interface IChatNotifier
{
    void OnChatMessageAdded(string title, string body, DateTime time);
}
