using Feltrise.Engine.Graphics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Quillon.Utilities;

namespace Feltrise.Shell.Controls;

/// <summary>
/// A picture fetched by address through the sprite cache, with a fallback picture standing for any failure. A
/// hidden image stops its fetch; shown again, it may fetch anew. It never reports a failure.
/// </summary>
public class RemoteImage : Image
{
    private CancellationTokenSource disableCancellation = new();
    private readonly CancellationTokenSource destroyCancellation = new();

    public RemoteImage(SpriteCell? fallback = null, string? name = null) : base((SpriteCell?)null, name)
    {
        Fallback = fallback ?? FallbackPicture.Cell;
        AddComponent(new Visibility(this));
    }

    /// <summary>Shown when no picture can be had; it fills the box, whatever its shape.</summary>
    public SpriteCell? Fallback { get; set; }

    /// <summary>How a fetched picture sits in the box.</summary>
    public ImageFit PictureFit { get; set; } = ImageFit.Contain;

    /// <summary>
    /// Shows the picture at <paramref name="url"/>. A load cut short (hidden, destroyed) keeps the current picture
    /// when the cache still delivers; a failure, a cut reported as one included, shows the fallback.
    /// </summary>
    public async Task Load(string? url)
    {
        using var joined = CancellationTokenSource.CreateLinkedTokenSource(disableCancellation.Token, destroyCancellation.Token);
        try
        {
            var sprite = await SpriteCache.Get(url!, joined.Token);
            if (joined.IsCancellationRequested || IsDestroyed)
                return;
            Fit = PictureFit;
            Cell = new SpriteCell(sprite.Image, sprite.Rect);
        }
        catch (Exception)
        {
            if (!IsDestroyed)
                Unload();
        }
    }

    public void Unload()
    {
        Fit = ImageFit.Stretch;
        Cell = Fallback;
    }

    protected override void OnDestroyed()
    {
        destroyCancellation.Cancel();
        destroyCancellation.Dispose();
        base.OnDestroyed();
    }

    /// <summary>Follows the image being shown and hidden: hiding cancels its fetch, showing allows new ones.</summary>
    private sealed class Visibility(RemoteImage image) : Component
    {
        protected override void OnEnabled()
        {
            image.disableCancellation.Dispose();
            image.disableCancellation = new CancellationTokenSource();
        }

        protected override void OnDisabled() => image.disableCancellation.Cancel();
    }
}
