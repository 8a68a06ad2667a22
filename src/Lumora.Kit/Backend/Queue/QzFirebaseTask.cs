namespace QzGamekit;

/// <summary>One queued call of a backend function. Its id is the file time of its queueing, and is sent as the nonce.</summary>
public class QzFirebaseTask : QzFileObject
{
    public string name = "";

    /// <summary>The payload, as JSON text.</summary>
    public string json = "";

    /// <summary>The tasks on disk now, oldest first. All pupils of the device share them.</summary>
    public static QzFileCollection<QzFirebaseTask> Collection => new();

    public static void Insert(QzFirebaseTask record) => Collection.Add(record);
}
