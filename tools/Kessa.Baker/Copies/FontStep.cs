/*
 * Plans one copy job for each font weight in the table and one for each family's licence.
 * InPackage turns the table's parts into source paths, and CopyStep.Job makes the jobs that do the
 * copying.
 */
using Kessa.Baker.Baking;

namespace Kessa.Baker.Copies;

/// <summary>Copies the weights in use out of the font packages into fonts/, each with its family's licence.</summary>
public sealed class FontStep : IBakeStep
{
    /// <summary>
    /// A weight is both a folder and the end of a file name: nunito's 900Black is read from
    /// 900Black/Nunito_900Black.ttf.
    /// </summary>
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

    public static IEnumerable<string> FontFiles(SourceTree sources) =>
        from font in Fonts
        from weight in font.Weights
        select InPackage(sources, font.Package, $"{weight}/{font.Family}_{weight}.ttf");

    /// <summary>
    /// Licences are renamed by family, since they have the same name in each package and would
    /// otherwise land on one another.
    /// </summary>
    public IEnumerable<BakeJob> Plan(SourceTree sources) =>
    [
        .. FontFiles(sources).Select(file => CopyStep.Job(file, $"fonts/{Path.GetFileName(file)}")),
        .. Fonts.Select(font =>
            CopyStep.Job(InPackage(sources, font.Package, "LICENSE_FONT"), $"fonts/licences/{font.Family}.txt")),
    ];

    private static string InPackage(SourceTree sources, string package, string path) =>
        sources.Package($"@expo-google-fonts/{package}/{path}");
}
