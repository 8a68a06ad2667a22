using System.Globalization;
using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>The base of a record that is kept as one file of a <see cref="QzFileCollection{T}"/>.</summary>
public class QzFileObject
{
    public string id = Guid.NewGuid().ToString();
    public string createdAt;
    public string updateAt;

    public QzFileObject() => createdAt = updateAt = Now();

    public override string ToString() => QzJSONFormatter.ToString(this);

    internal static string Now() => Stage.Current.Clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
}
