namespace QzGamekit.Game;

// What the observer announces. Listeners read the store again; no event carries a value.
public sealed partial class QzRealtimeObserver
{
    public readonly StudentEvents studentEvents = new();
    public readonly ContentEvents contentEvents = new();
    public readonly SystemEvents systemEvents = new();

    /// <summary>Changes of what belongs to the pupil.</summary>
    public sealed class StudentEvents
    {
        public readonly Signal onCoinChanged = new();
        public readonly Signal onAvatarChanged = new();
        public readonly Signal onAvatarUnlocksChanged = new();
        public readonly Signal onSheetsChanged = new();
        public readonly Signal onRewardChanged = new();
        public readonly Signal onMissionsChanged = new();
        public readonly Signal onChatMessagesChanged = new();
        public readonly Signal onShowUnreadCount = new();
        public readonly Signal onClassStudentCursorsChanged = new();

        /// <summary>The backend refused a purchase that the pupil was shown as made.</summary>
        public readonly Signal onPurchaseRefused = new();
    }

    /// <summary>Changes of what the class shares, and the course of a sync.</summary>
    public sealed class ContentEvents
    {
        public readonly Signal onAvatarsChanged = new();
        public readonly Signal onMapsChanged = new();
        public readonly Signal onNamesChanged = new();
        public readonly Signal onLeaderboardsChanged = new();
        public readonly Signal onLeaderboardChanged = new();

        /// <summary>A download starts after the first sync.</summary>
        public readonly Signal onBeginDownload = new();
        public readonly Signal onEndDownload = new();

        /// <summary>The first sync starts on a device that has never completed one.</summary>
        public readonly Signal onBeginInit = new();

        /// <summary>Once in every subscription, whether or not <see cref="onBeginInit"/> came before.</summary>
        public readonly Signal onEndInit = new();
    }

    /// <summary>What concerns the app as a whole.</summary>
    public sealed class SystemEvents
    {
        public readonly Signal onDeprecated = new();
        public readonly Signal onGetDeviceToken = new();
        public readonly Signal onRequireInternet = new();
        public readonly Signal onSystemDisorder = new();
    }
}
