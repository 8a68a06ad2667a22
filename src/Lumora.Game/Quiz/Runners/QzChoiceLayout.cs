namespace QzGamekit.Quiz;

/// <summary>The cell sizes of a grid of choices, for each number of columns.</summary>
public sealed class QzChoiceLayout : Component
{
    public Setting[] settings = [];

    public Setting GetSetting(int cellPerRow) => Array.Find(settings, setting => setting.column == cellPerRow) ?? settings[0];

    public void SetGridLayout(GridLayout grid, int cellPerRow)
    {
        try
        {
            var setting = GetSetting(cellPerRow);
            grid.CellWidth = setting.size.X > 0 ? setting.size.X : null;
            grid.CellHeight = setting.size.Y > 0 ? setting.size.Y : null;
            grid.Gap = setting.space;
            grid.Columns = setting.column;
        }
        catch (Exception e)
        {
            QzServerLog.LogException(e);
        }
    }

    public sealed class Setting
    {
        public int column = 1;

        /// <summary>With a width of 0 the cells share the row; with a height of 0 a row is as high as its highest choice.</summary>
        public Vector2 size = new(300, 100);
        public Vector2 space = new(10, 10);
    }
}
