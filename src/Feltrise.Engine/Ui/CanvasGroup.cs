using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Ui;

/// <summary>Alpha and input for an element and everything under it; screen transitions animate these.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool blocksInput = true;
    private bool interactable = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (alpha == value)
                return;
            alpha = value;
            (SceneObject as Element)?.Repaint();
            Redraw.Request();
        }
    }

    /// <summary>When off, pointer hits pass through the whole subtree to what lies below.</summary>
    public bool BlocksInput { get => blocksInput; set => blocksInput = value; }

    /// <summary>When off, controls in the subtree show as disabled and ignore clicks.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            (SceneObject as Element)?.Repaint();
            Redraw.Request();
        }
    }

    /// <summary>Whether no canvas group from <paramref name="element"/> up switches interaction off.</summary>
    public static bool AllowInteraction(Element element)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node.Group is { Interactable: false })
                return false;
        return true;
    }

    protected internal override void OnDestroyed() => (SceneObject as Element)?.ForgetGroup(this);
}
