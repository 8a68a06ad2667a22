using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Fetches the pupil's missions, with one call and no retry.</summary>
public static class QzFirebaseQueryMissions
{
    public static void Get(Action<JToken> onSuccess, Action<Exception> onError) =>
        QzFirebaseCallable.Get(QzFirebaseTasks.GetMissions, onSuccess, onError);
}
