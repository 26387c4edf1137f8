namespace Kessa.Engine.Scenes;

/// <summary>A component that acts in every frame, before routines and tweens do.</summary>
public interface IUpdate
{
    void Update();
}
