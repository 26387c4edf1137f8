namespace Kessa.App.Scenes.Lobby;

/// <summary>The steps in which a new player is shown round the lobby.</summary>
public enum LobbyTutorial
{
    LobbyBuildClean = 0,
    LobbyBuildDrag = 1,
    LobbyBuildFirstPremiumProb = 2,
    LobbySelectFirstPremiumProb = 3,
    LobbyApplyPremiumProb = 4,
    LobbyPressRentalFeeButton = 5,
    LobbyPlayGame = 6,

    /// <summary>The number of steps; no step of its own.</summary>
    Max = 7,
}
