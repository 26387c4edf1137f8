using System.CommandLine;
using Kessa.Core.Settings;
using Kessa.Engine.Storage;

namespace Kessa.Tools.Serving;

/// <summary>The <c>--data-dir</c> of the verbs that open the server's database.</summary>
internal static class DataDirectoryOption
{
    public static Option<string> Create() => NamingAFolder(new Option<string>("--data-dir")
    {
        Description = "The folder of the server's database; by default the game's own data folder.",
        DefaultValueFactory = _ => DataFolder.DefaultPath(GlobalSetting.ProductName),
    });

    /// <summary>One without a default, for a verb that keeps its files in memory unless it is given a folder.</summary>
    public static Option<string?> Optional(string description) =>
        NamingAFolder(new Option<string?>("--data-dir") { Description = description });

    private static T NamingAFolder<T>(T option)
        where T : Option
    {
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
            {
                result.AddError("--data-dir needs a folder.");
            }
        });
        return option;
    }
}
