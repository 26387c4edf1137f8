namespace Kessa.App.Services.Analytics;

/// <summary>The shared parameters that describe a level. Each name is the key that is sent.</summary>
internal enum ParamTypeIncGid
{
    LEVEL_NUMBER,
    LEVEL_NUMBER_LAST_PLAYED,
    LEVEL_GAME_MODE,
    LEVEL_PLAY_TYPE,
    IS_FIRST_CLEAR,
    IS_THIS_LEVEL_EVER_CLEARED,
}
