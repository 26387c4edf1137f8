using System.CommandLine;
using Kessa.Core.Settings;
using Kessa.Engine.Storage;

namespace Kessa.Tools.Serving;

/// <summary>The <c>--data-dir</c> of the verbs that open the server's database.</summary>
internal static class DataDirectoryOption
{
    public static Option<string> Create()
    {
        var option = new Option<string>("--data-dir")
        {
            Description = "The folder of the server's database; by default the game's own data folder.",
            DefaultValueFactory = _ => DataFolder.DefaultPath(GlobalSetting.ProductName),
        };
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
            {
                result.AddError("--data-dir needs a folder.");
            }
        });
        return option;
    }
}
