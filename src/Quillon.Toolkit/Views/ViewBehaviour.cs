using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Quillon.Toolkits.Stagework;

/// <summary>The component at the root of a screen; the forms below add its entry with zero to three arguments.</summary>
public abstract class ViewBehaviourBase : Component, IBaseView
{
    protected ViewBehaviourBase() { }

    SceneObject IBaseView.sceneObject => SceneObject;

    public abstract Task Dismiss();

    /// <summary>A template whose function builds the view's tree; see <see cref="ViewTemplate{TView}"/>.</summary>
    protected static ViewTemplate<TView> Build<TView>(Func<TView, Element> build) where TView : ViewBehaviourBase, new() =>
        ViewTemplate.Build(build);
}

public abstract class ViewBehaviour : ViewBehaviourBase, IView
{
    public abstract Task Present();
}

public abstract class ViewBehaviour<T0> : ViewBehaviourBase, IView<T0>
{
    public abstract Task Present(T0 T0Value);
}

public abstract class ViewBehaviour<T0, T1> : ViewBehaviourBase, IView<T0, T1>
{
    public abstract Task Present(T0 T0Value, T1 T1Value);
}

public abstract class ViewBehaviour<T0, T1, T2> : ViewBehaviourBase, IView<T0, T1, T2>
{
    public abstract Task Present(T0 T0Value, T1 T1Value, T2 T2Value);
}
