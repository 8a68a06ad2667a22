using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>The events through which a screen design can show the particulars of a sheet.</summary>
[CopiedWithOwner]
public sealed class QzSheetEvent
{
    public readonly QzStringEvent id = new();
    public readonly QzStringEvent name = new();
    public readonly QzStringEvent grade = new();
    public readonly QzStringEvent chapter = new();
    public readonly QzStringEvent number = new();
    public readonly QzIntEvent gradeAsInt = new();
    public readonly QzIntEvent chapterAsInt = new();
    public readonly QzIntEvent numberAsInt = new();
}
