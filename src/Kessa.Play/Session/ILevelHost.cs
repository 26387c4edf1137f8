using Kessa.Play.Session.Ending;

namespace Kessa.Play.Session;

/// <summary>The application around a level: its popups, and the way out.</summary>
public interface ILevelHost
{
    /// <summary>The editor is trying the level out, so it has no banner and no result popups.</summary>
    bool IsTestPlay { get; }

    bool IsPopupOpen { get; }

    void ShowStartMessage(Action onClosed);

    void ShowTip(int index);

    void ShowClear(Action onClosed);

    /// <summary>A continue ends in <see cref="GameMain.DoGameContinue"/> instead of the callback.</summary>
    void ShowGameOver(bool offersContinue, Action onGivenUp);

    void ShowSpecialOffer(int index);

    void AskToQuit(Action onYes);

    void CloseAllPopups();

    /// <summary>Goes back to the lobby, by way of an ad if one is due; or to the editor after a test play.</summary>
    void Leave(LastGamePlayStatus status);
}
