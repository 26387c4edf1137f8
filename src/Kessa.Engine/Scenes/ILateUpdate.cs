namespace Kessa.Engine.Scenes;

/// <summary>A component that acts at the end of every frame, when everything else has moved.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
