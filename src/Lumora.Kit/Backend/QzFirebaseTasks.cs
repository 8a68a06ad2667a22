/*
 * Holds the function names as the backend receives them. Queued tasks store the same text on disk,
 * and QzTaskArguments chooses the arguments by it. If the value of a queued function changes,
 * tasks left by an earlier run match no case there and are dropped unsent.
 */
namespace QzGamekit;

/// <summary>The names of the backend's functions.</summary>
public static class QzFirebaseTasks
{
    public const string BuyAvatar = "studentBuyAvatar";
    public const string BuyHint = "studentBuyHint";
    public const string SelectAvatar = "studentSelectAvatar";
    public const string SelectMap = "studentSelectMap";
    public const string SelectSheet = "studentSelectSheet";
    public const string AddStatistic = "studentAddStatistic";
    public const string BuyReward = "studentBuyReward";
    public const string UseReward = "studentUseReward";
    public const string GetRewards = "studentGetRewards";
    public const string SendError = "studentSendError";
    public const string SkipTutorial = "student-SkipTutorial";
    public const string SignIn = "studentSignIn";
    public const string GetPin = "studentGetPin";
    public const string SetPin = "studentSetPin";
    public const string GetMissions = "studentGetMissions";
    public const string GetQuizzes = "studentGetQuizzes";
    public const string ChatSend = "chat-send";
    public const string GetAvatars = "getAllAvatars";
    /// <summary>
    /// Takes avatarId and evolutionId, where BuyAvatar takes a single avatar.
    /// </summary>
    public const string BuyAvatarV2 = "studentBuyAvatar_v2";
}
