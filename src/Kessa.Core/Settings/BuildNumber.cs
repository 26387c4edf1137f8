using Kessa.Engine;

namespace Kessa.Core.Settings;

/// <summary>What a release build notes about itself among the content. A text that it did not note is empty.</summary>
public static class BuildNumber
{
    private const string NumberResource = "buildversion";
    private const string HashResource = "gitlasthash";
    private const string RevisionResource = "revision";
    private const string RevisionLead = "Last Changed Rev: ";

    public static IReadOnlyList<string> Resources => [NumberResource, HashResource, RevisionResource];

    /// <summary>Such as "Ver : 1.0.0-57.9f3c2ab". A missing text takes its separator with it.</summary>
    public static string VersionLabel =>
        $"Ver : {GlobalSetting.ConfigData.AppVersion}{After('-', GetJenkinsBuildVersion())}{After('.', GetGitLastHash())}";

    public static string GetJenkinsBuildVersion() => Read(NumberResource).ReplaceLineEndings("");

    public static string GetGitLastHash() => Read(HashResource).ReplaceLineEndings("");

    public static string GetSvnRevision() =>
        Read(RevisionResource).Split(RevisionLead) is [_, var rest, ..] ? rest.Split('\n')[0].Replace("\r", "") : "";

    private static string After(char separator, string text) => text.Length > 0 ? separator + text : "";

    private static string Read(string resource) => World.Current.Content.ReadText(resource);
}
