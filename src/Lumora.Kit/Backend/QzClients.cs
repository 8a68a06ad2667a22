/*
 * Builds the service clients of one stage over a single shared HTTP gateway, each with its own
 * address from the settings.
 */
using Lumora.Engine.Scenes;
using Lumora.Services.Database;
using Lumora.Services.Functions;
using Lumora.Services.Http;
using Lumora.Services.Push;
using Lumora.Services.Storage;

namespace QzGamekit;

/// <summary>The wire clients of one run. The game reaches them through <see cref="QzBackend"/>.</summary>
internal sealed class QzClients
{
    public QzClients(Stage stage, QzServiceSettings services)
    {
        Functions = new FunctionsClient(Http, services.FunctionsUrl);
        Database = new DatabaseClient(Http, services.DatabaseUrl, stage.Context, stage.Clock);
        Storage = new StorageClient(Http, services.StorageUrl);
        Push = new PushClient(Http, services.PushUrl, stage.Context, stage.Clock);
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, so the gateway exists when the other
    /// clients take it. QzBackend.Send uses it directly.
    /// </summary>
    public HttpGateway Http { get; } = new();
    public FunctionsClient Functions { get; }
    public DatabaseClient Database { get; }
    public StorageClient Storage { get; }
    public PushClient Push { get; }
}
