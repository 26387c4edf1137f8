/*
 * Renders a clip in three stages: each note becomes mono samples, these are mixed into stereo
 * frames with the note's gains, then the room and the mastering work on the whole mix. Note times
 * and the loop length are in the clip's units and are multiplied by SecondsPerUnit, while Tail is
 * already in seconds.
 */
using Kessa.Engine;
using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Plays a recipe into stereo frames (X left, Y right). The same recipe always gives the same sound.</summary>
public static class ClipRenderer
{
    public static Vector2[] Render(ClipRecipe clip)
    {
        var sounds = Synthesise(clip);
        // Long enough for the sound that ends last, plus the reverberation. Max throws on an empty
        // list, so a clip needs at least one note.
        var frames = new Vector2[sounds.Max(sound => sound.Start + sound.Samples.Length) + ToFrames(clip.Tail)];
        foreach (var (start, samples, gains) in sounds)
        {
            var target = frames.AsSpan(start, samples.Length);
            for (var index = 0; index < samples.Length; index++)
            {
                target[index] += gains * samples[index];
            }
        }

        Room.Add(frames, (float)clip.Room, clip.Tail);
        return clip.Loop is { } loop
            ? Mastering.FinishLoop(frames, ToFrames(loop * clip.SecondsPerUnit), clip.Loudness)
            : Mastering.FinishEffect(frames, clip.Loudness);
    }

    private static List<(int Start, float[] Samples, Vector2 Gains)> Synthesise(ClipRecipe clip)
    {
        // One fixed-seed source serves the notes in their order, so adding or moving a noise note
        // can change the noise of those after it.
        var chance = new RandomSource(seed: 1);

        // A tune plays the same few notes over and over.
        Dictionary<(Instrument, double Pitch, double Length), float[]> known = [];
        return [.. clip.Notes.Select(note => (ToFrames(note.Start * clip.SecondsPerUnit), SamplesOf(note), Gains(note)))];

        float[] SamplesOf(Note note)
        {
            // Noise is made anew for each note, and chords and glides are not cached. Start, gain
            // and pan are applied in the mix, so they stay out of the key; the cached array is
            // shared and must only be read.
            if (note is not { Pitches: [var pitch], Instrument.Noise: null })
            {
                return Synthesise(note, clip.SecondsPerUnit, chance);
            }

            var key = (note.Instrument, pitch, note.Length);
            return known.GetValueOrDefault(key) ?? (known[key] = Synthesise(note, clip.SecondsPerUnit, chance));
        }
    }

    private static float[] Synthesise(Note note, double secondsPerUnit, RandomSource chance)
    {
        var shape = new NoteShape(note.Instrument, note.Pitches, note.Length * secondsPerUnit);
        // Gives whole blocks with room to spare: if Block were 64, 100 frames would get 128
        // samples and 128 would get 192.
        var samples = new float[((ToFrames(shape.Seconds) / NoteShape.Block) + 1) * NoteShape.Block];
        if (note.Instrument.Noise is { } narrowness)
        {
            NoiseSynth.Render(shape, narrowness, chance, samples);
        }
        else
        {
            ToneSynth.Render(shape, samples);
        }

        return samples;
    }

    /// <summary>The same power wherever the note stands between the speakers.</summary>
    private static Vector2 Gains(Note note)
    {
        // Pan -1 gives the angle 0 and only the left side, 0 gives about 0.707 on both, and 1 only
        // the right. The squares of sine and cosine add up to 1.
        var (right, left) = Math.SinCos((Math.Clamp(note.Pan, -1, 1) + 1) * Math.PI / 4);
        return new Vector2((float)left, (float)right) * Mastering.FromDecibels(note.Gain);
    }

    private static int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
