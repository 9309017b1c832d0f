using Feltrise.Engine.Graphics;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// A picture, such as the photo of an identity card, shown by its file name. The same picture object again is no
/// change, and a picture whose pixels were released counts as none. The picker opens on it without a size limit.
/// </summary>
public sealed class PictureField : PickerField<Texture?>
{
    /// <summary>The picker loads pictures at full size.</summary>
    public const int NoSizeLimit = -1;

    public PictureField(string placeholder = "", PicturePickerViewController? picker = null)
        : base(null, Icon.Gallery, placeholder, nameof(PictureField)) => picturePickerView = picker ?? PickerRecords.Picture;

    private PicturePickerViewController picturePickerView;

    /// <summary>The record of the picker this field opens.</summary>
    public PicturePickerViewController PicturePickerView { get => picturePickerView; set => picturePickerView = value; }

    public Texture? Picture { get => Live(Value); set => Choose(value); }

    public void SetPicture(Texture? picture) => Set(picture);

    /// <summary>Whether a picture still has its pixels.</summary>
    public static bool IsLive(Texture? picture) => picture is not null && picture.Image.Handle != IntPtr.Zero;

    protected override bool Same(Texture? stored, Texture? next) => ReferenceEquals(Live(stored), Live(next));

    protected override string LabelFor(Texture? shown) => Live(shown)?.Name ?? "";

    protected override void PresentPicker() => picturePickerView.Present(Picture, NoSizeLimit, chosen => Picture = chosen);

    protected override void DismissPicker() => picturePickerView.Dismiss();

    private static Texture? Live(Texture? picture) => IsLive(picture) ? picture : null;
}
