namespace Kessa.Sdl.Text;

/// <summary>Which way characters run: as much of Unicode's rules as Arabic with Latin words and numbers in it needs.</summary>
internal static class Directions
{
    private const string NumberSigns = "%+-$€£#";

    /// <summary>A paragraph runs the way of its first letter.</summary>
    public static bool IsRightToLeft(string paragraph) => Scripts.IsArabic(paragraph.FirstOrDefault(char.IsLetter));

    /// <summary>For each character, whether it runs from right to left.</summary>
    public static bool[] Resolve(string line, bool paragraphIsRightToLeft)
    {
        var own = line.Select((_, index) => OwnDirection(line, index)).ToArray();
        var resolved = new bool[line.Length];
        var before = paragraphIsRightToLeft;
        for (var i = 0; i < line.Length; i++)
        {
            before = own[i] ?? before;
            var after = own.Skip(i).FirstOrDefault(direction => direction is not null) ?? paragraphIsRightToLeft;
            resolved[i] = before == after ? before : paragraphIsRightToLeft;
        }

        return resolved;
    }

    private static bool? OwnDirection(string line, int index)
    {
        var c = line[index];
        var isBesideDigit = char.IsDigit(line.ElementAtOrDefault(index - 1)) || char.IsDigit(line.ElementAtOrDefault(index + 1));
        return c switch
        {
            _ when char.IsDigit(c) || (NumberSigns.Contains(c) && isBesideDigit) => false,
            _ when Scripts.IsArabic(c) => true,
            _ when char.IsLetter(c) => false,
            _ => null,
        };
    }
}
