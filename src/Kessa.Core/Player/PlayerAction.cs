namespace Kessa.Core.Player;

/// <summary>What cost the player a heart. Analytics sends these names, so their spelling is fixed.</summary>
public enum PlayerAction
{
    Game_Over = 0,
    Player_Did_Quit = 1,
    Terminated_Unfinished = 2,
}
