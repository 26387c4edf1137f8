using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Reverberation: eight delay lines that feed each other, losing a little treble on every round.</summary>
internal static class Room
{
    private const float Absorption = 0.35f;

    /// <summary>Reverberating bass only muddies a mix.</summary>
    private const double LowestHertz = 220;

    /// <summary>In samples. Primes, so that the echoes never line up into a tone.</summary>
    private static readonly int[] Delays = [601, 809, 1031, 1277, 1523, 1801, 2111, 2459];

    private static readonly int[] DiffuserDelays = [113, 229, 347];

    public static void Add(Span<Vector2> frames, float level, double tailSeconds)
    {
        var lines = Array.ConvertAll(Delays, delay => new DelayLine(delay));
        var diffusers = Array.ConvertAll(DiffuserDelays, delay => new DelayLine(delay));
        var feedback = Array.ConvertAll(Delays, delay => (float)Math.Pow(0.001, delay / (tailSeconds * SampleRate)));
        var bassCut = new Filter().Tune(LowestHertz);
        Span<float> echoes = stackalloc float[Delays.Length];
        echoes.Clear();

        foreach (ref var frame in frames)
        {
            var input = (float)bassCut.Next((frame.X + frame.Y) / 2).High;
            foreach (var diffuser in diffusers)
            {
                input = diffuser.Smear(input);
            }

            float sum = 0;
            for (var index = 0; index < lines.Length; index++)
            {
                sum += echoes[index] = float.Lerp(lines[index].Oldest * feedback[index], echoes[index], Absorption);
            }

            // A reflection about the mean mixes every line into every other and neither gains nor loses energy.
            for (var index = 0; index < lines.Length; index++)
            {
                lines[index].Push(input + echoes[index] - (2 * sum / lines.Length));
            }

            var left = echoes[0] - echoes[3] + echoes[5] - echoes[6];
            var right = echoes[1] - echoes[2] + echoes[4] - echoes[7];
            frame += new Vector2(left, right) * (level / 2);
        }
    }

    private sealed class DelayLine(int length)
    {
        private const float Smearing = 0.6f;

        private readonly float[] samples = new float[length];
        private int position;

        public float Oldest => samples[position];

        public void Push(float sample)
        {
            const float Inaudible = 1e-12f;

            samples[position] = Math.Abs(sample) < Inaudible ? 0 : sample;
            position = position + 1 == samples.Length ? 0 : position + 1;
        }

        /// <summary>An all-pass step: spreads a sharp attack out in time without colouring it.</summary>
        public float Smear(float input)
        {
            var stored = input + (Oldest * Smearing);
            var output = Oldest - (stored * Smearing);
            Push(stored);
            return output;
        }
    }
}
