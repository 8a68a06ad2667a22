using System.Text;

namespace Lumora.Desktop;

/// <summary>
/// While it lasts, whatever the process's native code writes to its standard error becomes lines for the game's log, not
/// for the terminal. A program started meanwhile writes there too, for as long as it runs: its standard error is the
/// same pipe, and the lines are read until the last writer has closed it.
/// </summary>
internal sealed class StandardErrorCapture : IDisposable
{
    // A writer that never ends a line still reaches the log, in pieces.
    private const int LongestLine = 4096;

    private readonly int _terminal, _writing;

    private StandardErrorCapture(int terminal, int writing) => (_terminal, _writing) = (terminal, writing);

    /// <param name="log">Takes each line, on a thread of the capture's own, and must not fail.</param>
    /// <returns>
    /// Nothing where nothing is captured: on other systems, whose sound libraries keep quiet, or where the process may
    /// open no more files.
    /// </returns>
    public static StandardErrorCapture? Begin(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || Descriptors.OpenPipe() is not (var reading, var writing))
            return null;

        // .NET's own writer, once made, keeps the terminal that it found.
        _ = Console.Error;
        var terminal = Descriptors.Copy(Descriptors.StandardError);
        if (terminal is not { } copy || !Descriptors.Point(Descriptors.StandardError, writing))
        {
            Descriptors.Close(reading);
            Descriptors.Close(writing);
            if (terminal is { } unused)
                Descriptors.Close(unused);
            return null;
        }

        new Thread(() => ReadLines(reading, log)) { IsBackground = true, Name = "Standard error" }.Start();
        return new StandardErrorCapture(copy, writing);
    }

    /// <summary>Gives the terminal back at once. The lines still in the pipe, and those of programs still running, go to the log later.</summary>
    public void Dispose()
    {
        Descriptors.Point(Descriptors.StandardError, _terminal);
        Descriptors.Close(_terminal);
        Descriptors.Close(_writing);
    }

    private static void ReadLines(int reading, Action<string> log)
    {
        var buffer = new byte[LongestLine];
        var line = new List<byte>(LongestLine);
        for (int count; (count = Descriptors.Read(reading, buffer)) > 0;)
        {
            foreach (var letter in buffer.AsSpan(0, count))
            {
                if (letter != '\n')
                    line.Add(letter);
                if (letter == '\n' || line.Count == LongestLine)
                    Hand(line, log);
            }
        }

        Hand(line, log);
        Descriptors.Close(reading);
    }

    private static void Hand(List<byte> line, Action<string> log)
    {
        var text = Encoding.UTF8.GetString(line.ToArray()).TrimEnd('\r');
        line.Clear();
        if (text.Length > 0)
            log(text);
    }
}
