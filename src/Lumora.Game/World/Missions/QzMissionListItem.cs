/*
 * Turns the raw values of one mission into the texts, picture and marks of its row. QzMissionList
 * calls the setters one after another each time it binds a row. Optional parts may be absent from
 * the layout, and their setters then skip them.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>One row of the missions panel. Times are milliseconds since 1970, and are shown in local time.</summary>
public sealed class QzMissionListItem : Component
{
    /// <summary>
    /// An end in this year or later is shown as having no time limit instead of as a date.
    /// </summary>
    private const int ENDLESS_YEAR = 2100;

    public required Label title;
    public required Label description;
    public required Label level;
    public required Label levelType;
    public Slider? progress;
    public required Label count;
    public required Label currentCount;
    public required Label score;
    public required Label startAt;
    public required Label endAt;
    public required Label reward;
    public required Picture rewardImage;
    public Label? completedAt;
    public required Node completed;
    public Node? isNew;

    public void SetTitle(string value) => title.Text = value;

    public void SetDescription(string value) => description.Text = value;

    public void SetLevel(string value) => level.Text = LevelRules.Difficulty(value)?.Name ?? "ไม่กำหนด";

    /// <summary>
    /// A type that is not listed leaves the label's present text in place.
    /// </summary>
    public void SetLevelType(string value) => levelType.Text = value switch
    {
        "none" => "ทุกประเภท",
        "normal" => "ทั่วไป",
        "boss" => "บอส",
        _ => levelType.Text,
    };

    public void SetCount(int value)
    {
        count.Text = value.ToString(CultureInfo.InvariantCulture);
        // The bar runs in the mission's own units, not in percent: a count of 5 with 3 done gives
        // a maximum of 5 and a value of 3.
        progress?.Max = value;
    }

    public void SetCurrentCount(int value)
    {
        currentCount.Text = value.ToString(CultureInfo.InvariantCulture);
        progress?.Value = value;
    }

    public void SetScore(int value) => score.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetStartAt(long time) => startAt.Text = Format(time);

    public void SetEndAt(long time) =>
        endAt.Text = QzRecords.LocalTime(time).Year >= ENDLESS_YEAR ? "ภารกิจไม่จำกัดเวลา" : Format(time);

    public void SetCompletedAt(long time)
    {
        // The list passes -1 for a mission without a completion time, which hides the mark and
        // leaves the date text untouched. Zero counts as completed.
        completed.Active = time >= 0;
        if (time >= 0)
            completedAt?.Text = Format(time);
    }

    public void SetReward(JToken? value)
    {
        reward.Text = value.Text("name");
        rewardImage.Art = QzRecords.LoadSprite(value.Text("image"));
    }

    public void SetIsNew(bool value) => isNew?.Active = value;

    /// <summary>
    /// The invariant culture keeps Gregorian years and plain separators; under Thai settings 2024
    /// would print as 2567.
    /// </summary>
    private static string Format(long time) => QzRecords.LocalTime(time).ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture) + "น";
}
