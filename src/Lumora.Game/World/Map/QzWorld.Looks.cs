namespace QzGamekit.Game;

public sealed partial class QzWorld
{
    /// <summary>The colour and the size of a level's button.</summary>
    public sealed class LevelConfig
    {
        public SKColor tint = SKColors.White;
        public Vector2 scale = Vector2.One;
    }

    /// <summary>The looks of one kind of level, by its state and difficulty.</summary>
    public sealed class LevelConfigGroup
    {
        public LevelConfig locked = new();
        public LevelConfig tutorial = new();
        public LevelConfig easy = new();
        public LevelConfig normal = new();
        public LevelConfig hard = new();

        /// <returns>None for an open level of an unknown difficulty, which keeps the template's look.</returns>
        public LevelConfig? For(LevelState level) => level.Quiz.Text("level") switch
        {
            "tutorial" => tutorial,
            _ when !level.IsOpen => locked,
            "easy" => easy,
            "normal" => normal,
            "hard" => hard,
            _ => null,
        };
    }
}
