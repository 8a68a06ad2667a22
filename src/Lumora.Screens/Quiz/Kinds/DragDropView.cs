using QzGamekit.Quiz.DragDrop;

namespace Lumora.Screens.Quiz;

/// <summary>The drag-and-drop kind: chips on the page, and beneath it the target, or in a duel the shield and the sword.</summary>
internal static class DragDropView
{
    public static KindPage Build(KindHost host)
    {
        var page = new KindPage(host);
        var targets = page.Pin(Row(10).Named("targets"));
        var kind = new QzDragDropQuiz
        {
            m_Page = page.Fields,
            m_Choices = ChipViews.Choices(page, () => new QzDraggable { m_Root = host.DragLayer }),
            m_ChoiceLayout = ChipViews.Layout(page),
            m_DroppablesParent = targets,
        };

        if (host.IsDuel)
        {
            var defend = Add("drop-defend", "shield", Captions.Kinds.Defend, Theme.Sky, kind.RaiseDefense);
            Add("drop-attack", "sword", Captions.Kinds.Attack, Theme.Berry, kind.RaiseAttack);
            kind.onBeginDragAndCannotDefense.Bind(() => defend.Close(Captions.Kinds.HeartsFull));
            kind.onLoad.Bind(defend.Open);

            // The two targets are new to the pupil, wherever in the tutorial duel they first come up.
            kind.tutorialEvents.repeatReadyToPlay = true;
        }
        else
        {
            Add("drop-answer", "hand", Captions.Kinds.DropHere, Theme.Sky, kind.RaiseAttack);
        }

        return ChipViews.Attach(page, kind, host.IsDuel ? Captions.Kinds.TeachDuelDrop : Captions.Kinds.TeachDrop);

        DropZone Add(string name, string icon, string caption, Swatch swatch, Action<string> submit)
        {
            var zone = targets.AddChild(new DropZone(icon, caption, swatch).Named(name).High(host.IsDuel ? 60 : 68).Stretch());
            zone.Target.OnDrop.Bind(() => Sounds.Play("drop"));
            zone.Target.OnDrop.Bind(submit);
            kind.onBeginDrag.Bind(() => zone.Beckon(true));
            kind.onEndDrag.Bind(() => zone.Beckon(false));
            kind.onLoad.Bind(() => zone.Beckon(false));
            return zone;
        }
    }
}
