namespace Kessa.Engine.Scenes;

/// <summary>A component that acts once for every <see cref="Clock.FixedStep"/> of game time.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}
