/*
 * Holds what the picker shows of one avatar and carries out its purchase. QzAvatarSelector fills
 * the properties and raises the state signals; the item itself raises only the purchase signals,
 * once the store has changed.
 */
using System.Globalization;

namespace QzGamekit.Game;

/// <summary>One avatar of the picker, with its price.</summary>
public sealed class QzAvatarUnlocker : Component
{
    public required Label m_Title;
    public required Label m_Price;
    public required Label m_Description;
    public readonly StateEvents stateEvents = new();
    public readonly PurchaseEvents purchaseEvents = new();

    private int m_PriceValue;

    public string ID { get; set; } = "";

    /// <summary>It is an evolution of an avatar that the pupil does not own.</summary>
    public bool IsOutOfReach { get; set; }

    public string Title { get => m_Title.Text; set => m_Title.Text = value; }

    public string Description { get => m_Description.Text; set => m_Description.Text = value; }

    public int Price
    {
        get => m_PriceValue;
        set
        {
            // The number is kept beside the label because RaisePurchase charges it.
            m_PriceValue = value;
            m_Price.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void RaisePurchase()
    {
        // An avatar out of reach stops here before TryBuy runs, so no coins are taken and no task
        // is queued.
        if (IsOutOfReach || !AvatarWardrobe.TryBuy(ID, m_PriceValue, QzFirebaseTasks.BuyAvatar, new SelectAvatarData { avatar = ID }))
            return;

        purchaseEvents.onSuccess.Raise();
        purchaseEvents.onAvatarToChatIconChanged.Raise();
    }

    /// <summary>
    /// Each binding raises onLocked or onUnlocked, then onSelect or onUnselect; onUnlockable or
    /// onNotUnlockable comes between them only for a locked avatar.
    /// </summary>
    public sealed class StateEvents
    {
        public readonly Signal onLocked = new();
        public readonly Signal onUnlocked = new();
        public readonly Signal onUnlockable = new();
        public readonly Signal onNotUnlockable = new();
        public readonly Signal onSelect = new();
        public readonly Signal onUnselect = new();
    }

    public sealed class PurchaseEvents
    {
        public readonly Signal onSuccess = new();
        public readonly Signal onAvatarToChatIconChanged = new();
    }
}
