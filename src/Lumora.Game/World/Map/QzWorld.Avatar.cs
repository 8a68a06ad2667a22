namespace QzGamekit.Game;

// The pupil's avatar on the map.
public sealed partial class QzWorld
{
    /// <summary>Makes the holder hold the model of the stored avatar, and no other.</summary>
    public Node GetAvatarTransform()
    {
        var id = QzPrefs.GetAvatarID();
        if (m_Avatar.Children.Any(model => model.Active && model.Name == id))
            return m_Avatar;
        m_Avatar.DestroyChildren();
        QzAvatarSwitcher.Notify(id);
        FindAvatarTemplate(id)?.Create(m_Avatar);
        return m_Avatar;
    }

    public Template? FindAvatarTemplate(string id) => m_AvatarTemplates(id);

    /// <summary>Stands the avatar on a level, facing the next. Without a level to stand on, it stays hidden.</summary>
    private void UpdateAvatarPosition(Node avatar, LevelButton? targetPos, LevelButton? nextTo)
    {
        if (targetPos is null)
            return;
        targetPos.Node.AddChild(avatar).Show();
        foreach (var figure in avatar.FindAll<Figure>())
            figure.FacesLeft = nextTo?.Node.StagePosition.X < targetPos.Node.StagePosition.X;
        m_Dir = 0;
    }

    /// <summary>Takes the avatar off a map that is about to be destroyed.</summary>
    private void ParkAvatar() => m_Avatar.Hidden().SetParent(m_Map.Parent);
}
