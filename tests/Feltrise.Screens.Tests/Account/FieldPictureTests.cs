/*
 * Builds one form holding a country, a date, a radio row, an empty picture field and a disabled
 * button, and renders it for three pairs of window shape and language. The world comes first,
 * since it sets the language, the countries and the scene the form is added to. After the fields
 * are filled and the frames have settled, the test looks for texts that do not fit and saves the
 * picture.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Tests.Account;

/// <summary>Every kind of field in one form, filled, empty and refused, in both window shapes: its texts fit and the picture is drawn.</summary>
public sealed class FieldPictureTests
{
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "fr")]
    public void Every_kind_of_field_fits_a_form(int width, int height, string language)
    {
        using var world = new AccountWorld(width, height, language);
        var country = new CountryField("Country");
        var birth = new DateField("Date of birth");
        var card = new PictureField("Identity card");
        var documents = new Row(spacing: 8) { ChildForceExpandWidth = true, Name = "Document" };
        var group = documents.AddComponent(new EnumGroup());
        documents.Add(new EnumField("ID card", 1, isSelected: true, group) { PreferredWidth = 0 });
        documents.Add(new EnumField("Passport", 2, group: group) { PreferredWidth = 0 });
        var birthBox = new FieldBox("Date of birth", birth);
        // The validator is not connected to the date field here, so the test calls Evaluate itself
        // once the date is set.
        var age = birthBox.AddComponent(new DateFieldValidator { Graphic = birthBox });
        // The margin of 32 only counts in windows narrower than 472; here even 540 - 32 = 508
        // exceeds 440, so the card is 440 wide.
        var form = new Card(spacing: 14) { FitHeight = true, Width = Math.Min(440, width - 32) };
        form.Pin(0.5f, 0.5f);
        form.Add(new FieldBox("Country", country));
        form.Add(birthBox);
        form.Add(new FieldBox("Document", documents));
        form.Add(new FieldBox("Identity card", card));
        form.Add(new PrimaryButton("Save") { Interactable = false });
        SceneManager.ActiveScene.Add(form);

        country.SetCountry(ICountry.AllowedCountries.First(c => c.Id == 484));
        // On the server date, 10 May 2024, this birth date gives an age of 14, which puts the box
        // in its refused state.
        birth.SetDate(new DateTime(2010, 3, 2));
        age.Evaluate(birth.Date);
        world.Settle();

        Assert.Empty(Shell.Tests.Pictures.Misfits());
        // English adds no suffix, so the three runs save under different names, such as
        // form-fields.portrait.fr for the last.
        Shell.Tests.Pictures.Save($"form-fields.{(width > height ? "landscape" : "portrait")}{(language == "en" ? "" : "." + language)}");
    }
}
