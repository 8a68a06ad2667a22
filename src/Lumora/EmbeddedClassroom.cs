using System.Net.Sockets;
using Lumora.Classroom;
using QzGamekit;

namespace Lumora;

/// <summary>
/// The demo classroom inside the game. Its port is taken and its files are checked at once, so that a start that cannot
/// go on ends before the window opens; its server is started later: the first picture does not wait for the server, and
/// requests made meanwhile queue at the port.
/// </summary>
internal sealed class EmbeddedClassroom : IDisposable
{
    private readonly ClassroomSettings _settings;
    private readonly Socket? _port;
    private Task<ClassroomServer>? _server;

    /// <exception cref="ClassroomException">
    /// The address is not on this computer, something else holds its port, or the classroom's files cannot be used.
    /// </exception>
    public EmbeddedClassroom(QzSettings game)
    {
        _settings = new ClassroomSettings(
            new Uri(game.Services.DatabaseUrl).GetLeftPart(UriPartial.Authority),
            Path.Combine(game.DataFolder, "Classroom"),
            game.Secrets.AccessToken,
            game.Secrets.ContentSpaceId,
            game.Secrets.ContentToken,
            game.Secrets.DefaultPin);
        _port = ClassroomServer.TryTakePort(_settings.Url);

        // The game must not talk to whatever holds the port before that is known to be a classroom.
        if (_port is null)
        {
            MainThread.WaitFor(ClassroomServer.JoinAsync(_settings.Url));
            return;
        }

        try
        {
            DemoClassroom.Check(_settings);
        }
        catch
        {
            _port.Dispose();
            throw;
        }
    }

    /// <param name="onFailure">Called on another thread; <see cref="Dispose"/> then throws the reason.</param>
    public void Start(Action onFailure)
    {
        if (_port is null)
            return;
        _server = ClassroomServer.StartAsync(_settings, _port);
        _server.ContinueWith(_ => onFailure(), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    public void Dispose()
    {
        using (_port)
        {
            if (_server is { } server)
                MainThread.WaitFor(Task.Run(async () => await (await server).DisposeAsync()));
        }
    }
}
