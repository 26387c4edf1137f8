using Kessa.Engine;

namespace Kessa.Core.Settings;

/// <summary>What a release build notes about itself among the content. A text that it did not note is empty.</summary>
public static class BuildNumber
{
    private const string RevisionLead = "Last Changed Rev: ";

    public static string VersionLabel =>
        $"Ver : {GlobalSetting.ConfigData.AppVersion}-{GetJenkinsBuildVersion()}.{GetGitLastHash()}";

    public static string GetJenkinsBuildVersion() => Read("buildversion").ReplaceLineEndings("");

    public static string GetGitLastHash() => Read("gitlasthash").ReplaceLineEndings("");

    public static string GetSvnRevision() =>
        Read("revision").Split(RevisionLead) is [_, var rest, ..] ? rest.Split('\n')[0].Replace("\r", "") : "";

    private static string Read(string resource) => World.Current.Content.ReadText(resource);
}
