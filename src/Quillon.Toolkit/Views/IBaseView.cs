using Feltrise.Engine.Scenes;

namespace Quillon.Toolkits.Stagework;

/// <summary>What a controller needs of any view: where it lives and how it leaves.</summary>
public interface IBaseView
{
    /// <summary>The scene object that carries the view; destroying it removes the screen.</summary>
    SceneObject sceneObject { get; }

    /// <summary>Plays the exit; completes when the view may be destroyed.</summary>
    Task Dismiss();
}

public interface IView : IBaseView
{
    Task Present();
}

public interface IView<in T0> : IBaseView
{
    Task Present(T0 T0Value);
}

public interface IView<in T0, in T1> : IBaseView
{
    Task Present(T0 T0Value, T1 T1Value);
}

public interface IView<in T0, in T1, in T2> : IBaseView
{
    Task Present(T0 T0Value, T1 T1Value, T2 T2Value);
}
