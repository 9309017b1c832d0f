using Feltrise.Engine.Device;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;
using SkiaSharp;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// Chooses a picture: a photo from the camera, a file from the system's dialog, or a file dropped on the window.
/// The preview shows the latest one; the confirm hands it (or none) to the caller, who closes the picker. Every
/// failure is told in the message box, and the picker stays open with its preview as it was.
/// </summary>
public sealed partial class PicturePickerView : ViewBehaviour<Texture?, int, Action<Texture?>>
{
    private const string PictureMediaType = "image/*";

    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Image preview = null!;
    private Element emptyPreview = null!;
    private StringViewController messageView = null!;
    private Action<Texture?>? callback;
    private Texture? picture;
    private int size = -1;

    /// <summary>What the preview shows now.</summary>
    public Texture? Picture => picture;

    /// <summary>The largest side a loaded picture keeps, in pixels; -1 keeps its size.</summary>
    public int Size => size;

    /// <summary>The latest picture being fetched and loaded, if any.</summary>
    public Task? Loading { get; private set; }

    public override Task Present(Texture? T0Value, int T1Value, Action<Texture?> T2Value)
    {
        if (T0Value is not null)
            Show(T0Value);
        size = T1Value;
        callback = T2Value;
        PictureSource.Dropped += OnDropped;
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        PictureSource.Dropped -= OnDropped;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    public void TakePictureFromCamera()
    {
        var source = PictureSource.Current;
        if (!source.HasCamera)
        {
            Tell(Texts.Get("Error/CameraNotAvailable"));
            return;
        }
        WithPermission(DevicePermissions.Camera, () => Load(source.TakePhoto(Lifetime)));
    }

    public void TakePictureFromGallery() =>
        WithPermission(DevicePermissions.Storage, () => Load(PictureSource.Current.PickFile(PictureMediaType, Lifetime)));

    public void ConfirmSelection() => callback?.Invoke(picture);

    private void OnDropped(string path) => Load(Task.FromResult<string?>(path));

    private void WithPermission(string permission, Action then)
    {
        if (DevicePermissions.IsGranted(permission))
            then();
        else
            Ask(permission, then).Forget("picture permission");
    }

    private async Task Ask(string permission, Action then)
    {
        if (await DevicePermissions.Request(permission))
            then();
        else
            Tell(Texts.Get("Error/PermissionDenied"));
    }

    private void Load(Task<string?> path) => (Loading = LoadPicture(path)).Forget("picture picker");

    private async Task LoadPicture(Task<string?> pathTask)
    {
        try
        {
            var path = await pathTask;
            if (string.IsNullOrEmpty(path))
                throw new InvalidDataException(Texts.Get("Picker/Picture/NoPath"));
            var loaded = await PictureFile.Load(path, size, Lifetime)
                ?? throw new InvalidDataException(Texts.Get("Picker/Picture/Unreadable"));
            loaded.Name = Path.GetFileName(path);
            Show(loaded);
        }
        catch (OperationCanceledException) when (Lifetime.IsCancellationRequested)
        {
        }
        catch (PictureSourceException refused)
        {
            Log.Warning($"No picture: {refused.Message}");
            Tell(Texts.Get(refused.Failure switch
            {
                PictureSourceFailure.PermissionDenied => "Error/PermissionDenied",
                PictureSourceFailure.NoFileDialog => "Picker/Picture/NoDialog",
                _ => "Error/CameraNotAvailable",
            }));
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "picture picker");
            Tell(failure.Message);
        }
    }

    private void Show(Texture shown)
    {
        picture = shown;
        preview.Picture = shown.Image;
        preview.Tint = SKColors.White;
        emptyPreview.SetActive(false);
    }

    private void Tell(string text)
    {
        if (!IsDestroyed)
            messageView.Present(text, messageView.Dismiss);
    }

    protected override void OnDestroyed() => PictureSource.Dropped -= OnDropped;
}
