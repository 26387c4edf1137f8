namespace Kessa.App.Characters;

/// <summary>Shows a character from its start until it is destroyed.</summary>
public sealed class MainCharSpawn(int mainCharNo = MainChars.Kessa, string? expression = null)
    : MainCharHolder(mainCharNo, expression)
{
    protected override void Start() => Place();
}
