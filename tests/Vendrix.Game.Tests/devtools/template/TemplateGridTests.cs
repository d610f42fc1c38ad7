/*
 * Checks the arithmetic that ties cell numbers, rows and columns, ground positions and
 * odd-coordinate snapping together. The calls are static and take the grid centre and side as
 * arguments, so no placement controller is built. The fixture still matters: its 60 x 60 ground,
 * with its top at y = 0, is what a cell's position is found on.
 */
using Vendrix.DevTools.Template;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.DevTools.Template;

public class TemplateGridTests : TemplateFixture
{
    [Fact]
    public void A_grid_of_side_4_has_cells_of_100_and_the_spacing_of_its_layout()
    {
        Assert.Equal(100f, TemplateGrid.CellSize(4));
        var spacing = TemplateGrid.Spacing(4);
        Assert.Equal(12.38095f, spacing.x, 0.0001f);
        Assert.Equal(11.81818f, spacing.y, 0.0001f);
    }

    public static TheoryData<int, int, int> Cells => new() { { 0, 0, 0 }, { 5, 1, 1 }, { 6, 1, 2 }, { 11, 2, 3 }, { 15, 3, 3 } };

    [Theory, MemberData(nameof(Cells))]
    public void Cell_n_is_row_n_over_g_and_column_n_mod_g_and_its_ground_maps_back_to_n(int n, int row, int column)
    {
        Assert.Equal((row, column), TemplateGrid.RowColumn(n, 4));
        var centre = new Vector3(12f, 0f, -2f);
        var ground = TemplateGrid.gridIndexToPosition(n, centre, 4);
        // Rows run along x and columns along z, 2 units apart; for side 4 the offsets are -3, -1,
        // 1 and 3. Cell 6 is row 1, column 2, which gives (11, 0, -1) around this centre.
        Assert.Equal(new Vector3(centre.x + 2 * row - 3, 0f, centre.z + 2 * column - 3), ground);
        Assert.Equal(n, TemplateGrid.positionToGridIndex(ground, centre, 4));
    }

    /// <summary>
    /// The ground reaches only 30 from the origin, so a centre at x = 200 has nothing beneath it.
    /// </summary>
    [Fact]
    public void A_cell_off_the_ground_stands_at_the_origin()
        => Assert.Equal(Vector3.zero, TemplateGrid.gridIndexToPosition(0, new Vector3(200f, 0f, 0f), 4));

    /// <summary>
    /// Odd numbers are 2k + 1, and a tie goes to the even k: 2 gives k = 0.5, then 0, so 1; 4 gives
    /// k = 1.5, then 2, so 5.
    /// </summary>
    public static TheoryData<float, float> Snaps => new() { { 2f, 1f }, { 4f, 5f }, { 3f, 3f }, { 2.9f, 3f }, { -2f, -3f }, { 0f, 1f } };

    [Theory, MemberData(nameof(Snaps))]
    public void Snapping_takes_the_nearest_odd_coordinate_halves_to_the_even_neighbour(float hit, float snapped)
    {
        Assert.Equal(snapped, TemplateGrid.SnapOdd(hit));
        Assert.Equal(new Vector3(snapped, 0.5f, snapped), TemplateGrid.Snap(new Vector3(hit, 0.5f, hit)));
    }

    [Fact]
    public void Only_grid_mode_keeps_positions_within_g_of_the_centre()
    {
        var centre = new Vector3(10f, 0f, 0f);
        // The edge counts as inside: 14 is exactly 4 from the centre, while 14.5 is past it.
        Assert.True(TemplateGrid.withinGrid(new Vector3(14f, 0f, -4f), centre, 4, true));
        Assert.False(TemplateGrid.withinGrid(new Vector3(14.5f, 0f, 0f), centre, 4, true));
        Assert.True(TemplateGrid.withinGrid(new Vector3(40f, 0f, 0f), centre, 4, false));
    }
}
