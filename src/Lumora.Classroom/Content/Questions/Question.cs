using Lumora.Classroom.Content.Pictures;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Content.Questions;

/// <summary>One question of a quiz document. Pictures are paths under the CDN until it is written out.</summary>
internal sealed record Question(string Kind, string Title, string Description)
{
    public string[][] Answer { get; init; } = [];

    public string[] Choices { get; init; } = [];

    /// <summary>Each kind counts something else with this: wrong choices, chips, or items to order.</summary>
    public int? Limit { get; init; }

    /// <summary>How many answer rows become bins; all of them unless set.</summary>
    public int? Bins { get; init; }

    /// <summary>The place in the play that this question competes for; any place unless set.</summary>
    public int? Slot { get; init; }

    public string Image { get; init; } = "";

    public string Hint { get; init; } = "";

    public string HintImage { get; init; } = "";

    public string Why { get; init; } = "";

    public string? Audio { get; init; }

    /// <summary>For sheets that sell no hints, so that their pictures are not downloaded in vain.</summary>
    public Question WithoutHint() => this with { Hint = "", HintImage = "" };

    public JObject ToJson(string cdnUrl)
    {
        string Address(string item) => Picture.IsPath(item) ? $"{cdnUrl}/{item}" : item;
        string Row(string[] items) => string.Join('|', items.Select(Address));

        var (columns, height) = ChipGrid.Of(this);
        var json = new JObject
        {
            ["type"] = Kind,
            ["order"] = Slot is null ? "Random" : $"{Slot}",
            ["title"] = Title,
            ["description"] = Description,
            ["image"] = Address(Image),
            ["why"] = Why,
            ["hint"] = Hint,
            ["hintImage"] = Address(HintImage),
            ["choices"] = Row(Choices),
            ["answer"] = string.Join("||", Answer.Select(Row)),
            ["answerLimit"] = Bins ?? Answer.Length,
            ["cellPerRow"] = columns,
            ["cellHeight"] = height,
        };
        if (Limit is not null)
            json["limit"] = Limit;
        if (Audio is not null)
            json["audio"] = Audio;
        return json;
    }
}
