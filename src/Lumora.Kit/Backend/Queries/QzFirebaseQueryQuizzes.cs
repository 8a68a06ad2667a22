/*
 * Calls the quiz function with only the access token, then passes the resulting array to the
 * success callback or the exception to the error callback.
 */
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace QzGamekit;

/// <summary>Fetches the quizzes from the backend, with one call and no retry.</summary>
public static class QzFirebaseQueryQuizzes
{
    public static void Get(Action<JArray> onSuccess, Action<Exception> onError) => QzBackend.Deliver(Fetch, onSuccess, onError);

    private static async Task<JArray> Fetch()
    {
        try
        {
            var arguments = new JObject { ["accessToken"] = QzFirebaseConfig.ACCESS_TOKEN };
            // A reply that is no array fails this cast, and that exception reaches onError without
            // being logged here.
            return (JArray)await QzBackend.CallForJson(QzFirebaseTasks.GetQuizzes, arguments);
        }
        catch (FunctionsException e)
        {
            QzLog.Log($"{e.ErrorCode}: {e.Message}");
            throw;
        }
    }
}
