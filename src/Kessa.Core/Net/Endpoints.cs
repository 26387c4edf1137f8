namespace Kessa.Core.Net;

/// <summary>The paths of the game server, from its base address. Each takes a form POST and answers JSON.</summary>
public static class Endpoints
{
    public const string TableVersions = "spec/get_spec_data_version";
    public const string Tables = "spec/get_spec_data";
    public const string LevelStart = "game/game_start";
    public const string LevelClear = "game/game_end";
    public const string Resume = "game/resume";
    public const string Notices = "user/get_user_notice";
    public const string ReadNotice = "user/read_user_notice";

    public const string LoadGame = "load_game";
    public const string LoadMap = "load_map";
    public const string SaveGame = "save_game";
    public const string SaveMap = "save_map";

    /// <summary>Follows the path of each of the editor's four endpoints.</summary>
    public const string EditorQuery = "?is_mobile=m";

    public const string DesignerKeyHeader = "X-Designer-Key";
}
