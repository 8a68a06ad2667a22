using Lumora;
using Lumora.Classroom;
using Lumora.Desktop;
using Lumora.Engine.Formulas;
using Lumora.Screens;
using Lumora.Services;
using QzGamekit;

// Slow the first time, and free of the drawing library: they get ready while the start is checked, and a start that
// ends meanwhile may leave them running.
_ = Task.Run(Art.WarmUpReading);
_ = Task.Run(Font.WarmUpDictionary);

try
{
    // Whatever can stop the start is decided before the window's library is touched, which may print lines of its own.
    var settings = QzSettings.Load(args);
    using var folder = DataFolderLock.TryAcquire(settings.DataFolder)
        ?? throw new StartException($"{settings.Product.Name} is already running with the data folder {OneLine.Escape(settings.DataFolder)}.");

    // The demo classroom cannot do without its files. The game plays on, and its window tells the pupil to fetch the teacher.
    if (QzDataFolder.Fault(settings.Product.Name, settings.DataFolder) is { } fault)
    {
        if (settings.EmbeddedClassroom)
            throw new StartException(fault.Line);
        Console.Error.WriteLine(fault.Line);
    }

    using var classroom = settings.EmbeddedClassroom ? new EmbeddedClassroom(settings) : null;

    // The rest of what is slow the first time, which goes into the drawing library, gets ready while the window opens. A
    // start that ends earlier never touches the library, and one that ends later waits for them.
    using var warmUp = new WarmUp(Art.WarmUp, Formula.WarmUp);

    SdlWindow.ConnectToDisplay();
    using var host = new SdlHost(settings.Product.Name, settings.DataFolder, new Reachability(settings.Services.DatabaseUrl));
    GameApp.Start(host.Stage, settings);
    host.Run(afterFirstPicture: () => classroom?.Start(onFailure: host.Quit));
    return 0;
}
catch (Exception failure) when (failure is QzSettingsException or ClassroomException or StartException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
