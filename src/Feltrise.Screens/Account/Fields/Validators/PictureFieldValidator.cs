using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>Valid once a picture is given; a picture whose pixels were released counts as none.</summary>
public sealed class PictureFieldValidator : FieldValidator<Texture?>
{
    protected override string DefaultReason => Texts.Get("Form/Reason/Picture");

    public override void Evaluate(Texture? value) => State = PictureField.IsLive(value) ? FieldState.valid : FieldState.invalid;
}
