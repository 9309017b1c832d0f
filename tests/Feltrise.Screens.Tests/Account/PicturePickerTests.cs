/*
 * Exercises the picture picker from source to confirmation with no real camera or file dialog. The
 * constructor puts a played source into the static PictureSource.Current, the picker opens through
 * the shared PickerRecords.Picture, and what it confirms is collected in a list. Loading a picture
 * is a task of the view, so a test has to await it through the world before it looks at the
 * picture or at the message told.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Graphics;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using SkiaSharp;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The picture picker against a device whose camera, dialog, permissions and drops the test plays.</summary>
public sealed class PicturePickerTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly PlayedSource source = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the fresh GUID keeps equal file
    /// names of different cases apart and lets Dispose delete the whole folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "feltrise-picture-tests", Guid.NewGuid().ToString("N"));
    private readonly List<Texture?> confirmed = [];

    public PicturePickerTests()
    {
        Directory.CreateDirectory(folder);
        PictureSource.Current = source;
    }

    public void Dispose()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The view is read after the loop has settled, and the cast fails if the record presents
    /// another kind of view. The callback is the list's own Add, so a confirmation of null is kept
    /// as an entry too.
    /// </summary>
    private PicturePickerView Open(int size = -1, Texture? picture = null)
    {
        PickerRecords.Picture.Present(picture, size, confirmed.Add);
        world.Settle();
        return (PicturePickerView)PickerRecords.Picture.View!;
    }

    /// <summary>
    /// Null means that no message is up, which lets Assert.Null(Told) stand for "nothing was
    /// complained about".
    /// </summary>
    private string? Told => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    /// <summary>
    /// Needs a load already under way, because Loading is taken as not null. The failure test,
    /// where it may be null, checks for itself.
    /// </summary>
    private void Loaded(PicturePickerView view) => world.AwaitFiles(view.Loading!);

    /// <summary>
    /// Writes PNG data whatever extension the name has, so photo-1.jpg holds a PNG as well. A real
    /// file is needed because sources and drops hand over paths.
    /// </summary>
    private string PictureFile(string name, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Orange);
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    [Fact]
    public void A_chosen_file_is_scaled_to_the_largest_side_named_after_the_file_and_confirmed()
    {
        // The longer side, 400, is held to 100, a factor of a quarter, so 200 becomes 50 and the
        // proportions stay.
        source.File = PictureFile("card front.png", 400, 200);
        var view = Open(size: 100);

        view.TakePictureFromGallery();
        Loaded(view);
        view.ConfirmSelection();

        var picture = Assert.Single(confirmed);
        Assert.Equal(("card front.png", 100, 50), (picture!.Name, picture.Width, picture.Height));
        // Comparing the whole list also shows that the dialog was asked once and the camera not at
        // all.
        Assert.Equal(["dialog image/*"], source.Calls);
        Assert.Null(Told);
    }

    [Fact]
    public void Confirming_before_any_picture_hands_back_none()
    {
        Open().ConfirmSelection();
        // A list holding one null is not an empty list: the callback must run even when there is
        // no picture.
        Assert.Equal([null], confirmed);
    }

    /// <summary>
    /// The first text chooses both the setup and the button: names containing "camera" go to the
    /// camera, the others to the gallery. So "permission denied" covers the gallery's permission
    /// and "camera refused" a refusal by the source itself. The two cancel cases need no setup,
    /// since the played source answers null until a file is set.
    /// </summary>
    [Theory]
    [InlineData("cancel gallery", "Path to picture is null or empty.")]
    [InlineData("cancel camera", "Path to picture is null or empty.")]
    [InlineData("no camera", "No camera is available.")]
    [InlineData("busy camera", "No camera is available.")]
    [InlineData("camera refused", "Permission denied.")]
    [InlineData("permission denied", "Permission denied.")]
    [InlineData("no dialog", "This system has no file dialog. Drop a picture on this window instead.")]
    [InlineData("not a picture", "Failed to load picture.")]
    public void A_failure_is_told_and_the_preview_stays(string what, string message)
    {
        var kept = Texture.FromImage(SKImage.Create(new SKImageInfo(8, 8)), "kept.png");
        var view = Open(picture: kept);
        // Without a camera the source says so beforehand; a busy one claims to be there and fails
        // when called. Both must end in the same message.
        source.HasCamera = what != "no camera";
        source.Failure = what switch
        {
            "busy camera" => new PictureSourceException(PictureSourceFailure.CameraUnavailable, "busy"),
            "camera refused" => new PictureSourceException(PictureSourceFailure.PermissionDenied, "refused"),
            "no dialog" => new PictureSourceException(PictureSourceFailure.NoFileDialog, "none"),
            _ => null,
        };
        if (what == "permission denied")
        {
            DevicePermissions.IsGranted = _ => false;
            DevicePermissions.Request = _ => Task.FromResult(false);
        }
        // The name looks like a picture but the content is text, so the failure comes from reading
        // the file and not from choosing it.
        if (what == "not a picture")
            File.WriteAllText(source.File = Path.Combine(folder, "notes.png"), "not a picture");

        if (what.Contains("camera"))
            view.TakePictureFromCamera();
        else
            view.TakePictureFromGallery();
        // A failure may leave no load behind, so there is something to await just when Loading is
        // set.
        if (view.Loading is { } loading)
            world.AwaitFiles(loading);
        world.Settle();

        Assert.Equal(message, Told);
        // The same object, not an equal one: a failed attempt must neither replace nor reload the
        // earlier picture, and the picker stays open for another try.
        Assert.Same(kept, view.Picture);
        Assert.True(PickerRecords.Picture.IsPresented);
    }

    [Fact]
    public void A_permission_granted_when_asked_goes_on_to_the_camera()
    {
        // IsGranted goes on saying no even after the request is answered with yes, so the picker
        // has to go by the answer to its request.
        DevicePermissions.IsGranted = _ => false;
        var asked = new List<string>();
        DevicePermissions.Request = permission =>
        {
            asked.Add(permission);
            return Task.FromResult(true);
        };
        source.File = PictureFile("photo-1.jpg", 64, 48);
        var view = Open();

        view.TakePictureFromCamera();
        Loaded(view);

        Assert.Equal([DevicePermissions.Camera], asked);
        Assert.Equal(["camera"], source.Calls);
        Assert.Equal("photo-1.jpg", view.Picture?.Name);
    }

    [Fact]
    public void A_file_dropped_on_the_window_is_taken_while_the_picker_is_open_and_only_then()
    {
        var view = Open();
        PictureSource.Drop(PictureFile("dropped.png", 30, 30));
        Loaded(view);
        Assert.Equal("dropped.png", view.Picture?.Name);

        // Settling lets the dismissal finish before the late drop. The second settling gives a
        // drop that was wrongly taken the chance to show up in the view or as a message.
        PickerRecords.Picture.Dismiss();
        world.Settle();
        PictureSource.Drop(PictureFile("late.png", 30, 30));
        world.Settle();
        Assert.Equal("dropped.png", view.Picture?.Name);
        Assert.Null(Told);
    }

    /// <summary>A camera and a dialog that answer with <see cref="File"/> (none: cancelled) or fail with <see cref="Failure"/>.</summary>
    private sealed class PlayedSource : IPictureSource
    {
        public bool HasCamera { get; set; } = true;
        public string? File { get; set; }
        public Exception? Failure { get; set; }
        public List<string> Calls { get; } = [];

        public Task<string?> TakePhoto(CancellationToken token) => Answer("camera");

        public Task<string?> PickFile(string mediaType, CancellationToken token) => Answer($"dialog {mediaType}");

        /// <summary>
        /// The call is noted before the outcome is chosen, so failed calls are listed too. Failure
        /// wins over File, and it travels inside an already finished task instead of being thrown
        /// at the caller.
        /// </summary>
        private Task<string?> Answer(string call)
        {
            Calls.Add(call);
            return Failure is { } failure ? Task.FromException<string?>(failure) : Task.FromResult(File);
        }
    }
}
