using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Fetches the backend's avatar groups, with one call and no retry.</summary>
public static class QzFirebaseQueryAvatars
{
    public static void Get(Action<JToken> onSuccess, Action<Exception> onError) =>
        QzFirebaseCallable.Get(QzFirebaseTasks.GetAvatars, onSuccess, onError);
}
