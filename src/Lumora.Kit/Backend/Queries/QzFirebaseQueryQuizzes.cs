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
            return (JArray)await QzBackend.CallForJson(QzFirebaseTasks.GetQuizzes, new() { ["accessToken"] = QzFirebaseConfig.ACCESS_TOKEN });
        }
        catch (FunctionsException e)
        {
            QzLog.Log($"{e.ErrorCode}: {e.Message}");
            throw;
        }
    }
}
