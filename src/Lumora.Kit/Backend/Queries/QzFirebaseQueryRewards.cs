using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Fetches the rewards on offer and those the pupil owns, with one call and no retry.</summary>
public static class QzFirebaseQueryRewards
{
    public static void Get(Action<JToken> onSuccess, Action<Exception> onError) =>
        QzFirebaseCallable.Get(QzFirebaseTasks.GetRewards, onSuccess, onError);
}
