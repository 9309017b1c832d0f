/*
 * Follows the country, date and picture fields from a tap through their pickers and back, and
 * counts the change notices on the way. Each test puts a field on a stretched form with Place,
 * taps it, settles the frames and takes the view from the shared picker record. Confirming in the
 * picker sends the value back to the field, which stores it and closes the picker. Notices are
 * gathered in a local list or counter, so that real changes can be told from repeated values.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Pickers;
using SkiaSharp;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The country, date and picture fields: when a value counts as a change, what they show, and the road through their pickers.</summary>
public sealed class PickerFieldTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly Element form = new("Form");

    public PickerFieldTests()
    {
        form.Stretch();
        SceneManager.ActiveScene.Add(form);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The layout is settled before the field is returned, so that it has its final bounds when a
    /// test taps it.
    /// </summary>
    private T Place<T>(T field) where T : Element
    {
        field.Pin(0.5f, 0.2f);
        field.Width = 320;
        form.Add(field);
        Shell.Tests.Pictures.Settle();
        return field;
    }

    [Fact]
    public void A_country_field_opens_on_id_0_stores_the_tapped_country_and_closes_the_picker()
    {
        var field = Place(new CountryField("Country"));
        var notices = new List<ICountry?>();
        field.OnValueChanged += notices.Add;
        // While no country is set, the caption is the only text, shown as the placeholder.
        Assert.Equal(["Country"], Shell.Tests.Pictures.VisibleTexts());

        Taps.Tap(field);
        world.Settle();
        var picker = (CountryPickerView)PickerRecords.Country.View!;
        var spain = picker.Data.First(country => country.Id == 724);
        Assert.Equal(0, picker.Scroller.Scroller.Offset.Y); // id 0 is no country: the list starts at the top
        // By English names Spain is fourteenth of eighteen, so the list jumps there first: a row
        // has to be shown before RowAt can give it to the tap.
        picker.Scroller.JumpTo(picker.Data.ToList().IndexOf(spain));
        Shell.Tests.Pictures.Settle();
        Taps.Tap(picker.RowAt(picker.Data.ToList().IndexOf(spain))!);
        world.Settle();

        Assert.Same(spain, field.Country);
        Assert.Equal([spain], notices);
        // The field closes the picker after the choice; the picker by itself would stay open.
        Assert.False(PickerRecords.Country.IsPresented);
        Assert.Equal("<sprite=724> Spain", field.Label.Text);
        Assert.False(field.Placeholder.ActiveSelf);
    }

    [Fact]
    public void The_same_country_object_again_is_no_change_but_another_with_the_same_id_is()
    {
        var field = Place(new CountryField());
        var spain = ICountry.AllowedCountries[0];
        var notices = 0;
        field.OnValueChanged += _ => notices++;

        field.SetCountry(spain);
        field.SetCountry(spain);
        field.SetCountry(AccountWorld.Country(spain.Id, "España", "Spain", "Espagne"));
        field.SetCountryWithoutNotify(null);

        // The first set and the new object with the same id count. The repeated object does not,
        // and the last call clears the field without a notice.
        Assert.Equal(2, notices);
        Assert.Equal("", field.Label.Text);
        Assert.True(field.Placeholder.ActiveSelf);
    }

    [Fact]
    public void A_field_that_is_not_interactable_opens_nothing()
    {
        var field = Place(new DateField("Date of birth") { Interactable = false });
        Taps.Tap(field);
        world.Settle();
        Assert.False(PickerRecords.Date.IsPresented);
    }

    [Fact]
    public void A_date_field_shows_the_short_date_of_the_interface_language_and_takes_the_confirmed_date()
    {
        var field = Place(new DateField("Date of birth"));
        var notices = new List<DateTime>();
        field.OnValueChanged += notices.Add;
        field.SetDateWithoutNotify(new DateTime(1990, 5, 17));
        // English puts the month first and Spanish the day, and neither pads with zeros. Days 17
        // and 18 cannot be months, so the two orders cannot be confused.
        Assert.Equal("5/17/1990", field.Label.Text);
        Texts.SetLanguage("es");
        field.SetDateWithoutNotify(new DateTime(1990, 5, 18));
        Assert.Equal("18/5/1990", field.Label.Text);

        Taps.Tap(field);
        world.Settle();
        var picker = (DatePickerView)PickerRecords.Date.View!;
        Assert.Equal(new DateTime(1990, 5, 18), picker.Date);
        // The picker opened on the date the field holds, so confirming hands back an equal date:
        // the picker closes, but no notice is raised.
        picker.Submit();
        field.Date = field.Date; // the same date again: no notice
        world.Settle();

        Assert.Empty(notices);
        Assert.False(PickerRecords.Date.IsPresented);
    }

    [Fact]
    public void A_picture_field_counts_a_released_picture_as_none_and_opens_its_picker_on_what_it_holds()
    {
        var field = Place(new PictureField("Identity card"));
        var notices = new List<Texture?>();
        field.OnValueChanged += notices.Add;
        var card = Picture("card.jpg");
        field.SetPicture(card);
        Assert.Equal("card.jpg", field.Label.Text);
        card.Dispose();
        // The field still received this picture, but once disposed it reads as none. Setting null
        // afterwards is therefore no change, and raises no notice.
        Assert.Null(field.Picture);
        field.SetPicture(null);

        // Confirming a picker that shows nothing hands back none, which the field holds already.
        var picker = Open(field);
        Assert.Null(picker.Picture);
        picker.ConfirmSelection();
        world.Settle();
        Assert.False(PickerRecords.Picture.IsPresented);

        var photo = Picture("photo.png");
        field.SetPicture(photo);
        picker = Open(field);
        // The picker receives the same texture object, not a copy, and confirming returns that
        // object to the field.
        Assert.Same(photo, picker.Picture);
        Assert.Equal(PictureField.NoSizeLimit, picker.Size);
        picker.ConfirmSelection();
        world.Settle();

        Assert.Same(photo, field.Picture);
        // Two notices in all: one for the card and one for the photo. Clearing the released card
        // and both confirmations added none.
        Assert.Equal([card, photo], notices);
        Assert.False(PickerRecords.Picture.IsPresented);
    }

    private PicturePickerView Open(PictureField field)
    {
        Taps.Tap(field);
        world.Settle();
        return (PicturePickerView)PickerRecords.Picture.View!;
    }

    /// <summary>
    /// Draws a plain picture of 40 by 30 in memory, so no file is needed. The snapshot is an image
    /// of its own and outlives the surface, which is disposed on return. The name is what the field
    /// shows as its label.
    /// </summary>
    private static Texture Picture(string name)
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 30));
        surface.Canvas.Clear(SKColors.Teal);
        return Texture.FromImage(surface.Snapshot(), name);
    }
}
