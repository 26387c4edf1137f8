using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;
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

    /// <summary>
    /// A board that is not the level's last has an exit, whose arrow points the way out. Milk pours in through the
    /// entrance, and once it has run to the exit, out through there in place of the arrow.
    /// </summary>
    [Fact]
    public void Milk_pours_in_at_the_entrance_and_out_where_the_exit_s_arrow_stood_once_it_has_run_there()
    {
        var data = TestLevel.Parse(Full, "mode Mirelane; entrance 4,0; exit 4,8");
        data.AddNewSubMap();
        using var level = new TestLevel(data);
        var gates = level.World.Named("Gate").OrderBy(gate => gate.WorldPosition.Y).ToList();
        Assert.Equal(["straw, pour 0", "straw, arrow 180"], gates.Select(Look));

        level.Game.Board.Road.FillMilk(level[4, 8]);
        level.Run(0.5f);

        Assert.Equal("straw, pour 180", Look(gates[1]));
    }

    /// <summary>What a gate shows: its straw, the milk pouring through it and its arrow, each with its turn.</summary>
    private static string Look(Node gate)
    {
        var pour = SpawnStringEffect.Get(SpawnStringEffectType.GateFill);
        return string.Join(", ", gate.Children.Where(child => !child.IsDestroyed).Select(child => child.Name switch
        {
            "board/layers/gate" => "straw",
            "Arrow" when child.Children.Any(sprite => sprite.Name == "board/cells/arrow") => $"arrow {child.Rotation}",
            var name when name == pour => $"pour {child.Rotation}",
            _ => null,
        }).OfType<string>());
    }
}
