using Kessa.Core.Level;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class RoadTests
{
    private static readonly string Full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));

    /// <summary>A gate stands beyond the edge that its cell lies on, the bottom and top rows before the side columns.</summary>
    [Theory]
    [InlineData(4, 0, 4, -1, 180)]
    [InlineData(4, 8, 4, 9, 0)]
    [InlineData(0, 4, -1, 4, 90)]
    [InlineData(8, 4, 9, 4, 270)]
    [InlineData(0, 0, 0, -1, 180)]
    [InlineData(8, 8, 8, 9, 0)]
    [InlineData(4, 4, 4, 4, 0)]
    public void A_gate_stands_just_outside_its_cell_s_edge_and_is_turned_to_it(int x, int y, int gateX, int gateY, float degrees)
    {
        using var level = TestLevel.From(Full, $"mode Mirelane; entrance {x},{y}");

        var gate = level.Game.Board.Road.Gates.Single();
        Assert.Equal((new BoardPosition(gateX, gateY), degrees), (gate.Place, level.World.Named("Gate").Single().Rotation));
    }
}
