using Kessa.Baker.Baking;

namespace Kessa.Baker.Copies;

/// <summary>Copies the weights in use out of the font packages into fonts/, each with its family's licence.</summary>
public sealed class FontStep : IBakeStep
{
    private static readonly (string Package, string Family, string[] Weights)[] Fonts =
    [
        ("nunito", "Nunito", ["900Black", "700Bold"]),
        ("jua", "Jua", ["400Regular"]),
        ("noto-sans-sc", "NotoSansSC", ["900Black"]),
        ("noto-sans-jp", "NotoSansJP", ["900Black"]),
        ("noto-sans-thai", "NotoSansThai", ["900Black"]),
        ("noto-sans-arabic", "NotoSansArabic", ["900Black"]),
    ];

    public IReadOnlyList<string> Code => ["tools/Kessa.Baker/Copies"];

    public IEnumerable<BakeJob> Plan(SourceTree sources)
    {
        foreach (var (package, family, weights) in Fonts)
        {
            var folder = sources.Package($"@expo-google-fonts/{package}");
            yield return CopyStep.Job(Path.Combine(folder, "LICENSE_FONT"), $"fonts/licences/{family}.txt");
            foreach (var weight in weights)
            {
                var file = $"{family}_{weight}.ttf";
                yield return CopyStep.Job(Path.Combine(folder, weight, file), $"fonts/{file}");
            }
        }
    }
}
