namespace QzGamekit;

/// <summary>What the backend asks of every caller.</summary>
public static class QzFirebaseConfig
{
    public static string ACCESS_TOKEN => QzKit.Settings.Secrets.AccessToken;
}
