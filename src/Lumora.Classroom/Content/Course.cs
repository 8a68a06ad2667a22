using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content;

/// <summary>Lays a topic's lessons out as a map: a pre-test, three rounds of six lessons and a boss, and a post-test.</summary>
internal static class Course
{
    private const int LessonLimit = 5;
    private const int LessonPool = 8;
    private const int CandidatesPerDuelSlot = 2;

    private static readonly (string Level, string Boss)[] Rounds =
        [("easy", "ประลองกับบอสตัวน้อย"), ("normal", "ประลองกับบอสจอมพลัง"), ("hard", "ศึกตัดสินกับราชาบอส")];

    public static IEnumerable<Sheet> Sheets(int seed, Lesson[] lessons)
    {
        var writer = new QuestionWriter(new Dice(seed));
        var rounds = lessons.Chunk(Kinds.All.Count).ToArray();

        yield return Duel(writer, "แบบทดสอบก่อนเรียน", "easy", rounds[0]) with { Stage = "pre" };
        foreach (var (round, (level, boss)) in rounds.Zip(Rounds))
        {
            foreach (var (index, lesson) in round.Index())
            {
                // The first round brings in the kinds one at a time.
                var kinds = round == rounds[0] ? [Kinds.All[index]] : Kinds.All;
                var questions = writer.Write(lesson.Drills, kinds, LessonPool).Concat(writer.Write(lesson.Puzzles));
                yield return new Sheet(lesson.Title, level, LessonLimit, [.. index == 0 ? ReadAloud.Voice(questions) : questions]);
            }

            yield return Duel(writer, boss, level, round);
        }

        yield return Duel(writer, "แบบทดสอบหลังเรียน", "hard", lessons[Kinds.All.Count..]) with { Stage = "post" };
    }

    /// <summary>Each slot belongs to one kind, so that every play meets all six.</summary>
    private static Sheet Duel(QuestionWriter writer, string title, string level, Lesson[] lessons)
    {
        Drill[] drills = [.. lessons.SelectMany(lesson => lesson.Drills)];
        var questions = Kinds.All.SelectMany((kind, index) =>
            writer.Write(drills, [kind], CandidatesPerDuelSlot).Select(question => question.WithoutHint() with { Slot = index + 1 }));
        return new Sheet(title, level, Kinds.All.Count, [.. questions]) { IsDuel = true };
    }
}
