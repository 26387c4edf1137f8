namespace Kessa.Engine.Pools;

/// <summary>A component of a pooled node, or of a node below it, that hears when it is handed out and taken back.</summary>
public interface IPooled
{
    /// <summary>The node is placed and active. Reset here whatever its last use may have changed.</summary>
    void OnSpawned();

    /// <summary>The node is still where it was; its routines and tweens end right after.</summary>
    void OnDespawned()
    {
    }
}
