using Lumora.Classroom.Data;
using Lumora.Classroom.Files;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>One pupil's part of the database, within a transaction. Paths are relative to the pupil's node.</summary>
internal sealed record Pupil(Transaction Data, string Teacher, string Id)
{
    public string ClassPath => $"teachers/{Teacher}";

    public string Path => $"{ClassPath}/students/{Id}";

    public string? Name => (string?)Data.Get($"{ClassPath}/names/{Id}");

    public int Coins
    {
        get => (int?)Get("info/coin") ?? 0;
        set => Set("info/coin", value);
    }

    /// <exception cref="FunctionsException">The pupil is not on the class's list of names.</exception>
    public static Pupil Find(Transaction data, string teacher, string id) =>
        WireForm.IsKey(teacher) && WireForm.IsKey(id) && new Pupil(data, teacher, id) is { Name: not null } pupil
            ? pupil
            : throw new FunctionsException(FunctionsErrorCode.NotFound, "There is no such pupil in this class.");

    public static FunctionsException Refusal(string reason) => new(FunctionsErrorCode.FailedPrecondition, reason);

    public JToken? Get(string path) => Data.Get($"{Path}/{path}");

    public IReadOnlyList<(string Key, JToken Value)> Children(string path) => Data.Children($"{Path}/{path}");

    public void Set(string path, JToken? value) => Data.Set($"{Path}/{path}", value);

    /// <summary>Writes a new stamp, which tells the listeners of that node to look again.</summary>
    public void Touch(string path) => Set(path, Data.NewStamp());

    /// <summary>Makes the device take the class's coins and avatar again, though they have not changed here.</summary>
    public void ResendInfo() => Touch("info/revision");

    public void Pay(int price) => Coins = Coins >= price ? Coins - price : throw Refusal("There are too few coins.");

    public void StandOn(Sheet sheet)
    {
        Set("info/cursor/map", sheet.Map);
        Set($"info/cursor/maps/{sheet.Map}", sheet.Id);
    }
}
