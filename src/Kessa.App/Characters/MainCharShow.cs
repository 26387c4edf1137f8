namespace Kessa.App.Characters;

/// <summary>Shows a character each time it is enabled, and hides it on request.</summary>
public sealed class MainCharShow(int mainCharNo = MainChars.Kessa, string? expression = null)
    : MainCharHolder(mainCharNo, expression)
{
    /// <summary>Sends the character back to the pool, unless it is back already or stands elsewhere now.</summary>
    public void HideMainChar() => GiveBack();

    protected override void OnEnable() => Place();
}
