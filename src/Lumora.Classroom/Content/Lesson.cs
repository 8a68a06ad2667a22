using Lumora.Classroom.Content.Questions;

namespace Lumora.Classroom.Content;

/// <summary>Makes up a problem, which any kind of question can then ask.</summary>
internal delegate Problem Drill(Dice dice);

/// <summary>Makes up a whole question, for a task that suits one kind only.</summary>
internal delegate Question Puzzle(Dice dice);

/// <summary>What one sheet practises.</summary>
internal sealed record Lesson(string Title, params Drill[] Drills)
{
    public Puzzle[] Puzzles { get; init; } = [];
}
