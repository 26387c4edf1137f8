namespace Kessa.Engine.Input;

/// <summary>Hears of a press and a release on its node with no drag between them.</summary>
public interface IClickHandler
{
    void OnClick();
}
