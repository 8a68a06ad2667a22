using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>One level of the map as the pupil finds it.</summary>
/// <param name="Quiz">The sheet's record, without its questions. Shared with the store's cache: read it only.</param>
/// <param name="Grade">The stars earned.</param>
/// <param name="Interactable">Opened by the pupil's results.</param>
/// <param name="Active">Opened by the backend.</param>
public sealed record LevelState(JToken Quiz, int Section, int Position, int LevelNum, int Grade, bool Interactable, bool Active)
{
    public bool IsOpen => Interactable || Active;
    public bool IsBoss => LevelRules.IsBoss(Quiz);
    public bool IsTutorial => LevelRules.IsTutorial(Quiz);
}
