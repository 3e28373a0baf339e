/*
 * Checks the arithmetic that arranges shots on a contact sheet: columns, rows, thumbnail size and
 * the position of a cell. Each test asks SheetLayout.For for a layout from a shot's width, height
 * and count, then tests relations between the numbers it returns. No image is made.
 */
using Hookline.Desktop.Gallery;

namespace Hookline.Desktop.Tests.Gallery;

public class SheetLayoutTests
{
    /// <summary>
    /// The cases run from a single shot to 1000, in both shapes, and include large 7680x4320 shots.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 135)]
    [InlineData(1280, 720, 135)]
    [InlineData(1280, 720, 400)]
    [InlineData(540, 960, 1000)]
    [InlineData(7680, 4320, 3)]
    public void Every_shot_has_a_cell_inside_a_sheet_of_bounded_size(int width, int height, int count)
    {
        var layout = SheetLayout.For(width, height, count);
        Assert.True(layout.Columns * layout.Rows >= count);
        // Without its last row the sheet must be too small. For example, 20 shots in 5 columns
        // need 4 rows, as 3 rows hold 15.
        Assert.True(layout.Rows == 1 || layout.Columns * (layout.Rows - 1) < count, "an empty last row");
        Assert.True(layout.Width <= SheetLayout.SheetWidth);
        Assert.True(layout.Height <= SheetLayout.MaxSide);
        // Cells count from 0, so the last shot is at count - 1; if its far corner fits, the sheet
        // is large enough for the cells before it.
        var last = layout.Cell(count - 1);
        Assert.True(last.X + layout.ThumbWidth <= layout.Width && last.Y + layout.CellHeight <= layout.Height);
    }

    /// <summary>
    /// 540x960 divided by 3 is 180x320, and 1280x720 divided by 4 is 320x180.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 180, 320, 10)]
    [InlineData(1280, 720, 320, 180, 5)]
    public void Thumbnails_keep_the_shot_s_shape_a_third_of_a_portrait_and_a_quarter_of_a_landscape(int width, int height, int thumbWidth, int thumbHeight, int columns)
    {
        var layout = SheetLayout.For(width, height, 20);
        Assert.Equal((thumbWidth, thumbHeight, columns), (layout.ThumbWidth, layout.ThumbHeight, layout.Columns));
    }

    [Fact]
    public void Many_shots_shrink_the_thumbnails_rather_than_grow_the_sheet_past_its_limit()
    {
        var few = SheetLayout.For(1280, 720, 100);
        var many = SheetLayout.For(1280, 720, 400);
        Assert.True(many.ThumbWidth < few.ThumbWidth);
        // Sides in whole pixels cannot keep 1280/720, about 1.778, exactly, so the ratio may be
        // off by 0.05.
        Assert.InRange((float)many.ThumbWidth / many.ThumbHeight, 1280f / 720f - 0.05f, 1280f / 720f + 0.05f);
    }

    [Fact]
    public void Cells_run_left_to_right_then_down()
    {
        var layout = SheetLayout.For(540, 960, 30);
        Assert.Equal(layout.Cell(0).Y, layout.Cell(layout.Columns - 1).Y);
        Assert.True(layout.Cell(1).X > layout.Cell(0).X);
        // The index equal to Columns is the first cell of the second row, so it shares its X with
        // cell 0 and lies one cell height lower.
        Assert.Equal(layout.Cell(0).X, layout.Cell(layout.Columns).X);
        Assert.Equal(layout.CellHeight, layout.Cell(layout.Columns).Y - layout.Cell(0).Y);
    }
}
