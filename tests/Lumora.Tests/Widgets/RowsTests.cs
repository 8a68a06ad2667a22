/*
 * Rebinds one column to lists of changing length within a single frame, checking the shown texts
 * after each call.
 */
using QzGamekit.Game;

namespace Lumora.Tests.Widgets;

public sealed class RowsTests
{
    [Fact]
    public void A_list_may_grow_shrink_and_empty_any_number_of_times_in_one_frame()
    {
        using var stage = new TestStage();
        var content = stage.Show(Layouts.Column(0, new Label("template")));

        foreach (var letters in new[] { "abcd", "e", "fgh", "", "ij" })
        {
            QzRows.Rebind(content, letters, (row, letter) => row.Require<Label>().Text = letter.ToString());
            Assert.Equal(letters, string.Concat(stage.Texts()));
            Assert.Equal(letters.Length == 0, QzRows.IsEmpty(content));
        }

        // Checks again a frame later, so that work put off to the next step can neither revive old
        // rows nor drop new ones.
        stage.Step();
        Assert.Equal(["i", "j"], stage.Texts());
    }
}
