/*
 * Runs the classroom server as a console process until SIGINT or SIGTERM arrives, and turns a
 * ClassroomException into its message on standard error and exit code 1.
 */
using System.Runtime.InteropServices;
using Lumora.Classroom;
using Lumora.Services;

try
{
    var settings = ClassroomSettings.Load(args);
    await using var server = await ClassroomServer.StartOrJoinAsync(settings);
    if (server.IsJoined)
        throw new ClassroomException($"Another Lumora classroom is already running at {server.Url}.");

    var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    Console.WriteLine($"The demo classroom is open at {server.Url}, with its files in {OneLine.Escape(settings.DataFolder)}. Ctrl+C closes it.");
    await stopped.Task;
    return 0;

    // Cancel holds back the default termination, so the first signal only completes the task and
    // lets the server be disposed. A second signal gets false here and ends the process.
    void Stop(PosixSignalContext signal) => signal.Cancel = stopped.TrySetResult();
}
catch (ClassroomException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
