namespace Feltrise.Engine;

/// <summary>Something advanced once per frame while it is registered, such as the running tweens.</summary>
public interface ITicker
{
    /// <summary>Advances by one frame; returns false to be removed.</summary>
    bool Tick(float deltaTime);
}
