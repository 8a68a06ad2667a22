using Lumora.Classroom.Rules;
using Lumora.Classroom.Seed;
using Newtonsoft.Json.Linq;

namespace Lumora.Testing;

// What the teacher sees and does. Each change is saved, and on its way to the listeners, when the method returns.
public sealed partial class TestClassroom
{
    public const string ClassCode = DemoClass.Code;
    public const string Teacher = DemoClass.TeacherId;
    public const string ClassPath = $"teachers/{Teacher}";

    /// <summary>The newest error reports of the game, as JSON texts.</summary>
    public IReadOnlyList<string> Errors => [.. (Read("errors") as JObject ?? []).PropertyValues().Select(report => (string)report!)];

    public JToken? Read(string path) => Running.Store.Read(path);

    /// <summary>Replaces a node of the database; null deletes it.</summary>
    public void Write(string path, JToken? value) => Running.Store.Write(path, value);

    /// <summary>Reads under a pupil's node, such as "info/coin" or "sheets/M-0002".</summary>
    public JToken? ReadPupil(string pupil, string path) => Read($"{ClassPath}/students/{pupil}/{path}");

    public void WritePupil(string pupil, string path, JToken? value) => Write($"{ClassPath}/students/{pupil}/{path}", value);

    /// <summary>Adds to a pupil's coins in one step, so that no call of the game's comes between the reading and the writing.</summary>
    public void GiveCoins(string pupil, int coins) => Running.Store.Run(data =>
    {
        var path = $"{ClassPath}/students/{pupil}/info/coin";
        data.Set(path, ((int?)data.Get(path) ?? 0) + coins);
    });

    /// <summary>Gives a change stamp a new value, such as "version/data" or a pupil's "rewards".</summary>
    public void Touch(string path) => Running.Store.Run(data => data.Set(path, data.NewStamp()));

    public void SwitchMap(string map, bool on) => Write($"{ClassPath}/maps/{map}", on);

    /// <summary>Writes to a pupil in the chat, and returns the message's key.</summary>
    public string SendChat(string pupil, string message) =>
        Running.Store.Run(data => Chat.Send(data, $"{Teacher}_{pupil}", Teacher, message));

    /// <summary>Returns how many devices the message reached.</summary>
    public int SendPush(string topic, string title, string body) =>
        Running.Push.Send(topic, new JObject { ["title"] = title, ["body"] = body });

    public int PushSubscribers(string topic) => Running.Push.CountSubscribers(topic);

    /// <summary>Serves a file of the test's own under the CDN, such as "quizzes/M-0002.json", and announces new content.</summary>
    public void Publish(string path, string text)
    {
        var file = _folder.Combine("cdn", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file + ".new", text);
        File.Move(file + ".new", file, overwrite: true);
        Touch("version/data");
    }
}
