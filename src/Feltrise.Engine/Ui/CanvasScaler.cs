using System.Numerics;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Ui;

/// <summary>
/// Lays a root element out at a reference resolution and scales it to the window, so its tree keeps its proportions
/// on any screen. <see cref="MatchWidthOrHeight"/> says which side the scale follows: 0 the width, 1 the height, and
/// between them a blend (in ratios, so halfway is the geometric mean). Without a reference resolution the element
/// keeps interface units.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2? referenceResolution;
    private float matchWidthOrHeight = 0.5f;

    /// <summary>Interface units the tree is designed for; none leaves the window's own units.</summary>
    public Vector2? ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value is { X: > 0, Y: > 0 } ? value : null;
            Apply();
        }
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>Window units per reference unit, as last applied.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void OnEnabled()
    {
        UiRoot.Resized += Apply;
        Apply();
    }

    protected internal override void OnDisabled() => UiRoot.Resized -= Apply;

    private void Apply()
    {
        if (SceneObject is not Element canvas || !IsActiveAndEnabled)
            return;
        ScaleFactor = referenceResolution is { } reference
            ? MathF.Exp(float.Lerp(MathF.Log(UiRoot.Width / reference.X), MathF.Log(UiRoot.Height / reference.Y), matchWidthOrHeight))
            : 1f;
        canvas.AnchorMin = canvas.AnchorMax = canvas.Pivot = Vector2.Zero;
        canvas.Position = Vector2.Zero;
        canvas.Size = new Vector2(UiRoot.Width, UiRoot.Height) / ScaleFactor;
        canvas.Scale = new Vector2(ScaleFactor);
    }
}
