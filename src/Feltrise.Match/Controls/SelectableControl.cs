using Feltrise.Engine.Ui;

namespace Feltrise.Match.Controls;

/// <summary>An on-screen shot control that can be switched off: it ignores the pointer and shows as disabled.</summary>
public abstract class SelectableControl : Element
{
    private bool interactable = true;

    protected SelectableControl(string? name) : base(name) => BlocksPointer = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            Invalidate();
        }
    }

    /// <summary>Its own switch and those of the canvas groups above it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable)
                return false;
            for (Element? node = this; node is not null; node = node.ParentElement)
                if (node.Group is { Interactable: false })
                    return false;
            return true;
        }
    }
}
