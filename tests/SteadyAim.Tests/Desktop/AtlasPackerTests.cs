/*
 * Checks the atlas packer through its placements alone: one test fills areas with seeded random
 * sizes and compares each cell with those before it, the other walks a small area through exact
 * positions and refusals.
 */
using SteadyAim.Desktop;

namespace SteadyAim.Tests.Desktop;

public class AtlasPackerTests
{
    private readonly record struct Cell(int X, int Y, int Width, int Height)
    {
        /// <summary>
        /// Strict comparisons let cells share an edge: one ending at 8 does not overlap one
        /// starting at 8.
        /// </summary>
        public bool Overlaps(Cell o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
    }

    // Glyph-like and sprite-like sizes, until the area is full.
    [Theory]
    [InlineData(512, 8)]
    [InlineData(300, 16)]
    public void Cells_are_aligned_inside_the_area_and_never_overlap_until_it_is_full(int side, int alignment)
    {
        var packer = new AtlasPacker(side, side, alignment);
        var random = new Random(7);
        var cells = new List<Cell>();
        int refusals = 0;
        // Counts refusals in total, not in a row, as a smaller cell may still fit after a larger
        // one is refused.
        while (refusals < 20)
        {
            int w = random.Next(1, 80), h = random.Next(1, 110);
            if (!packer.TryPlace(w, h, out int x, out int y))
            {
                refusals++;
                continue;
            }
            Assert.True(x % alignment == 0 && y % alignment == 0, $"cell at {x},{y} is not aligned to {alignment}");
            // Rounds the size up to whole alignment steps, so padding may not be shared either: 13
            // at alignment 8 becomes 16.
            var cell = new Cell(x, y, (w + alignment - 1) / alignment * alignment, (h + alignment - 1) / alignment * alignment);
            Assert.True(cell.X + cell.Width <= side && cell.Y + cell.Height <= side, $"{cell} leaves the area");
            foreach (var other in cells) Assert.False(cell.Overlaps(other), $"{cell} overlaps {other}");
            cells.Add(cell);
        }
        Assert.True(packer.Used > 0.7f, $"only {packer.Used:P0} of the area used");
        Assert.InRange(packer.Used, 0f, 1f);
    }

    [Fact]
    public void A_cell_larger_than_the_area_or_than_the_room_left_is_refused_and_smaller_ones_still_fit()
    {
        var packer = new AtlasPacker(64, 64, 8);
        Assert.False(packer.TryPlace(65, 8, out _, out _));
        Assert.True(packer.TryPlace(64, 48, out _, out _));
        // Only 16 rows remain below the 48 used, so a height of 24 cannot fit.
        Assert.False(packer.TryPlace(8, 24, out _, out _));
        Assert.True(packer.TryPlace(30, 16, out int x, out int y));
        Assert.Equal((0, 48), (x, y));
        // The width of 30 before it took 32, hence x = 32 here; the height of 10 takes 16 and ends
        // exactly at 64.
        Assert.True(packer.TryPlace(30, 10, out x, out y));
        Assert.Equal((32, 48), (x, y));
        Assert.False(packer.TryPlace(8, 8, out _, out _));
    }
}
