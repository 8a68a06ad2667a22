using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Calls a function for the stored pupil, once, and ends in one of the two callbacks.</summary>
public static class QzFirebaseCallable
{
    public static void Get(string function, Action<JToken> onSuccess, Action<Exception> onError) =>
        QzBackend.Deliver(() => QzBackend.CallForJson(function, QzBackend.PupilArguments()), onSuccess, onError);
}
