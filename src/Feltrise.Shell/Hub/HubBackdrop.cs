using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The lit floor under the hub's sections. It lives as a tree of its own on the lowest layer, so that a section
/// fading in over another never shows the bare window through it; it goes with the hub.
/// </summary>
public sealed class HubBackdrop : Component
{
    private Element? floor;

    protected override void OnCreated()
    {
        floor = new Element("Hub floor") { Layer = Layers.Table };
        floor.Stretch();
        floor.Add(new Backdrop().Stretch());
        SceneObject.Scene?.Add(floor);
    }

    protected override void OnDestroyed() => floor?.Destroy();
}
