using Kessa.App.Characters;
using Kessa.Core.Tables.Rows;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>Who says a line, and where they stand.</summary>
/// <param name="Talker">As the line names them.</param>
/// <param name="CharNo">Null for a voice without a figure.</param>
/// <param name="Side">-1 on the left, 1 on the right.</param>
internal readonly record struct Speaker(string? Talker, int? CharNo, int Side)
{
    public static Speaker Of(PacketDataSpecDialog line) => new(
        line.Talker,
        line.Talker switch { "MAIN_1" => MainChars.Kessa, "MAIN_2" => MainChars.Theo, _ => null },
        line.Position == "LEFT" ? -1 : 1);
}
