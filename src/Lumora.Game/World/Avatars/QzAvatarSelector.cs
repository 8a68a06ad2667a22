/*
 * Matches the picker's items to the catalogue by position: item n shows the nth avatar by price.
 * The catalogue is read and sorted anew for each lookup, so an index from the picker is turned
 * into an id by the same order that laid out the items. RaiseUpdate binds the items and then sets
 * the select button through RaiseScroll; RaiseSelect wears the avatar and has RaiseUpdate run
 * again as the refresh.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The picker over the flat avatar catalogue, cheapest first. It keeps nothing but its items.</summary>
public sealed class QzAvatarSelector : Component
{
    public required QzScrollPicker m_Picker;
    public required Button m_Select;
    public required Func<string, Template?> m_Templates;
    public readonly AvatarSelectEvents selectEvents = new();

    private Node Items => m_Picker.ScrollView.Content;

    public void RaiseUpdate()
    {
        var avatars = GetAvatars();
        if (avatars.Count == 0)
            return;

        var unlocks = QzPrefs.GetAvatarUnlocks();
        var outOfReach = AvatarWardrobe.OutOfReach(unlocks);
        foreach (var (index, avatar) in avatars.Index())
        {
            var id = avatar.Text("id");
            var item = index < Items.Children.Count ? UpdateItem(index, id) : CreateItem(id);
            // Has to be set before BindUnlockData, which reads it to choose between the unlockable
            // signals.
            item.IsOutOfReach = outOfReach.Contains(id);
            BindUnlockData(item, avatar, unlocks);
        }

        QzRows.Trim(Items, avatars.Count);
        // Ownership or the worn avatar may have changed without a scroll, so the select button is
        // worked out again.
        RaiseScroll(m_Picker.selectedIndex);
    }

    /// <summary>
    /// Only an owned avatar that is not already worn can be selected; an index outside the
    /// catalogue disables the button.
    /// </summary>
    public void RaiseScroll(int index) =>
        m_Select.Interactable = IdAt(index) is { } id && id != QzPrefs.GetAvatarID() && AvatarWardrobe.Owns(id);

    public void RaiseSelect()
    {
        if (IdAt(m_Picker.selectedIndex) is { } id)
            AvatarWardrobe.Wear(id, this, selectEvents, RaiseUpdate);
    }

    public Template? FindTemplate(string id) => m_Templates(id);

    protected override void OnEnable()
    {
        // On a new device the catalogue arrives after the launcher has started.
        RaiseUpdate();
        var worn = QzPrefs.GetAvatarID();
        // A worn avatar that is not in the catalogue gives -1, and the picker stays where it is.
        if (GetAvatars().FindIndex(avatar => avatar.Text("id") == worn) is >= 0 and var index)
            m_Picker.RaiseTo(index);
    }

    /// <summary>
    /// OrderBy is stable, so avatars of equal price keep their catalogue order and indexes agree
    /// between calls.
    /// </summary>
    private static List<JToken> GetAvatars() => [.. (QzPrefs.GetAvatars() ?? []).OrderBy(PriceOf)];

    private static int PriceOf(JToken avatar) => avatar.Int("price") ?? 0;

    private static string? IdAt(int index) => GetAvatars().ElementAtOrDefault(index)?.Text("id");

    private static void BindUnlockData(QzAvatarUnlocker item, JToken avatar, JObject? unlocks)
    {
        item.ID = avatar.Text("id");
        item.Title = avatar.Text("title");
        item.Price = PriceOf(avatar);
        item.Description = avatar.Text("description");

        var events = item.stateEvents;
        if (AvatarWardrobe.Owns(unlocks, item.ID))
        {
            events.onUnlocked.Raise();
        }
        else
        {
            // With 30 coins and a price of 50, this raises onLocked and then onNotUnlockable.
            events.onLocked.Raise();
            (item.IsOutOfReach || QzPrefs.GetCoin() < item.Price ? events.onNotUnlockable : events.onUnlockable).Raise();
        }

        (QzPrefs.GetAvatarID() == item.ID ? events.onSelect : events.onUnselect).Raise();
    }

    private QzAvatarUnlocker CreateItem(string id) => UpdateItem(Items.Children.Count, id);

    private QzAvatarUnlocker UpdateItem(int index, string id)
    {
        var item = QzRows.At(Items, index);
        ShowModel(item.Find("model")!, id);
        return item.Require<QzAvatarUnlocker>();
    }

    private void ShowModel(Node holder, string id)
    {
        // A model already named by this id is kept, so a refresh does not build it again.
        if (holder.Children is [var shown, ..] && shown.Name == id)
            return;

        QzRows.RemoveFrom(holder, 0);
        FindTemplate(id)?.Create(holder);
    }
}
