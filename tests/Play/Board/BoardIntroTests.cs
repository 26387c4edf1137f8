using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class BoardIntroTests
{
    private const float LeadInSeconds = 0.2f;
    private const float GrowSeconds = 0.3f;

    /// <summary>How long the wave lasts: a ring's length after the last cell has started to grow.</summary>
    private const float WaveSeconds = 1.044f;

    private static readonly string Full = string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9));

    /// <summary>
    /// When a cell starts to grow, after the top-left one. Each ring around that corner starts as the one before it is a
    /// third of the way through, and a little sooner still the further out it lies; along a ring, a cell every 0.06 s.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 0.014)]
    [InlineData(0, 7, 0.014)]
    [InlineData(1, 7, 0.074)]
    [InlineData(4, 4, 0.38)]
    [InlineData(0, 0, 0.504)]
    [InlineData(8, 8, 0.504)]
    [InlineData(3, 0, 0.684)]
    [InlineData(8, 1, 0.924)]
    [InlineData(8, 0, 0.984)]
    public void The_cells_grow_in_a_wave_from_the_top_left_corner_that_speeds_up_as_it_goes(int x, int y, double seconds)
    {
        using var entrance = new Entrance(Full);

        var began = entrance.Began;
        Assert.Equal(81, began.Count);
        Assert.InRange(began[(x, y)] - began[(0, 8)], seconds - WorldRuns.Frame, seconds + WorldRuns.Frame);
    }

    [Fact]
    public void The_board_comes_in_to_a_looping_sound_and_then_shows_its_frame_its_pictures_and_its_gates()
    {
        var speaker = new FakeSpeaker();
        using var entrance = new Entrance(
            "r+B1+RB21 g+B1 b y\ng b y r\nb y r r", "mode Mirelane; entrance 3,0; goal gingerbread 1", speaker);
        var (game, world) = (entrance.Game, entrance.World);
        var sound = speaker.Voices.Single(voice => voice.Clip == SoundClips.ByIndex[SFXIndex.BoardIncomingEffect]);
        Assert.Equal((true, false), (sound.Loops, sound.IsPlaying));
        Assert.InRange(sound.StartedAt, LeadInSeconds, LeadInSeconds + (2 * WorldRuns.Frame));

        const float Ready = LeadInSeconds + WaveSeconds + GrowSeconds;
        Assert.InRange(entrance.Ended, Ready, Ready + (3 * WorldRuns.Frame));
        Assert.All(game.Board.Slots, slot => Assert.Equal(Vector2.One, slot.Node.Scale));
        Assert.Equal([0, 0, 0], entrance.OnShowBefore.Values);
        world.Run(0.5f);

        Assert.Equal([1, 1], world.Named("Gate").Concat(world.Named("Gingerbread")).Select(node => node.Alpha));
        Assert.Single(game.Board.SlotGroup.Children, node => node.Name == "outline");
    }

    /// <summary>A level started by hand, so that its board's entrance is watched from the first frame to its end.</summary>
    private sealed class Entrance : IDisposable
    {
        public Entrance(string picture, string lines = "", FakeSpeaker? speaker = null)
        {
            World = new World(new WorldOptions { Seed = 1 });
            if (speaker is not null)
            {
                World.Sound.Output = speaker;
            }

            var shell = new FakeLevelShell();
            Game = World.Root.AddChild("Level").Add(new GameMain(shell, shell));
            Game.StartProto(TestLevel.Parse(picture, lines));
            Assert.All(Game.Board.Slots, slot => Assert.Equal(Vector2.Zero, slot.Node.Scale));

            while (Game.Board.IsPlayingBoardCreateAnimation)
            {
                Assert.True(World.Time.Elapsed < 5, "The board never came in.");
                OnShowBefore = new[] { "Gate", "Gingerbread" }.ToDictionary(name => name, name => World.Named(name).Sum(node => node.Alpha));
                OnShowBefore["outline"] = Game.Board.SlotGroup.Children.Count(node => node.Name == "outline");
                World.Run();
                foreach (var slot in Game.Board.Slots.Where(slot => slot.Node.Scale.X > 0))
                {
                    Began.TryAdd(slot.Place, World.Time.Elapsed);
                }
            }

            Ended = World.Time.Elapsed;
        }

        public World World { get; }

        public GameMain Game { get; }

        /// <summary>When each cell was first seen to grow.</summary>
        public Dictionary<BoardPosition, double> Began { get; } = [];

        /// <summary>When the board was ready for play.</summary>
        public double Ended { get; }

        /// <summary>How much of the gates, the pictures and the frame was on show in the frame before the board was ready.</summary>
        public Dictionary<string, float> OnShowBefore { get; private set; } = [];

        public void Dispose() => World.Dispose();
    }
}
