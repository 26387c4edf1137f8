/*
 * Plans one bake job for each clip. Every recipe file is parsed while planning, since only its
 * text tells which clips exist; the costly rendering waits until the job runs. Plan is lazy, so a
 * faulty recipe throws while the jobs are being enumerated.
 */
using Kessa.Baker.Audio.Recipes;
using Kessa.Baker.Audio.Synthesis;
using Kessa.Baker.Baking;
using Kessa.Engine.Audio;

namespace Kessa.Baker.Audio;

/// <summary>Synthesises every clip that the recipes in content/audio describe.</summary>
public sealed class SoundStep : IBakeStep
{
    private const string SharedRecipes = "audio/_instruments.txt";

    public IReadOnlyList<string> Code =>
        ["tools/Kessa.Baker/Audio", "src/Kessa.Engine/Audio/WaveFormat.cs", "src/Kessa.Engine/RandomSource.cs"];

    public IEnumerable<BakeJob> Plan(SourceTree sources)
    {
        var shared = sources.Content(SharedRecipes);

        // Names that differ only in case would share a file on some systems.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in sources.Files("audio", "*.txt").Where(file => file != shared))
        {
            // A new book for each file keeps its names from clashing with another file's. The
            // shared file is read first to make its instruments and patterns known, and clips in
            // it are not baked.
            var book = new RecipeBook();
            book.Read(shared, File.ReadAllText(shared));
            foreach (var clip in book.Read(file, File.ReadAllText(file)))
            {
                yield return names.Add(clip.Name)
                    ? new BakeJob(clip.Name, [file, shared], context => Bake(clip, context))
                    : throw new BakeException(file, $"there is another clip called '{clip.Name}'", clip.Line);
            }
        }
    }

    private static void Bake(ClipRecipe clip, BakeContext context) =>
        context.Write(WaveFormat.ResourceOf(clip.Name), WaveFile.Encode(ClipRenderer.Render(clip)));
}
