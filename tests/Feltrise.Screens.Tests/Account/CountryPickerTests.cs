/*
 * Checks the order, opening position, shading and taps of the country picker in a Spanish world.
 * AccountWorld puts the country list into the global app details, and a test that needs another
 * list replaces it before it opens the picker. Open presents the shared picker record with
 * picked.Add as receiver, settles the frames and returns the view that came up. The record is
 * shared, so a second opening in one test comes after a dismissal that has settled.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Screens.Account.Pickers;

namespace Feltrise.Screens.Tests.Account;

/// <summary>The country list: the interface language's order, where it opens, its shading and its taps.</summary>
public sealed class CountryPickerTests : IDisposable
{
    private readonly AccountWorld world = new(language: "es");
    private readonly List<ICountry> picked = [];

    public void Dispose() => world.Dispose();

    private CountryPickerView Open(int id)
    {
        PickerRecords.Country.Present(id, picked.Add);
        world.Settle();
        return (CountryPickerView)PickerRecords.Country.View!;
    }

    [Fact]
    public void Countries_are_listed_by_their_names_in_the_interface_language_equal_names_in_the_server_order()
    {
        // The two names are equal, so sorting by name cannot place them; only the server order,
        // 178 before 180, can.
        var twin = AccountWorld.Country(178, "Congo", "Congo", "Congo");
        var other = AccountWorld.Country(180, "Congo", "Congo", "Congo");
        _ = new GameDetailsModel { CountryList = [.. AccountWorld.Countries(), twin, other] };

        var names = Open(0).Data.Select(country => country.Localized()).ToList();

        // An ordinal comparison would put Bélgica behind Brasil, because é has a higher code than
        // r.
        Assert.Equal(["Alemania", "Argentina", "Bélgica", "Brasil", "Chile", "Colombia", "Congo", "Congo", "Ecuador"], names.Take(9));
        var view = (CountryPickerView)PickerRecords.Country.View!;
        Assert.True(view.Data.ToList().IndexOf(twin) < view.Data.ToList().IndexOf(other));
    }

    [Fact]
    public void It_opens_on_the_current_country_or_at_the_top()
    {
        var view = Open(858); // Uruguay, the last but one
        var index = view.Data.ToList().FindIndex(country => country.Id == 858);
        var row = view.RowAt(index);
        Assert.NotNull(row);
        Assert.True(view.Scroller.Bounds.Contains(row.Bounds.MidX, row.Bounds.MidY));
        Assert.NotEqual(0, view.Scroller.Scroller.Offset.Y);
        PickerRecords.Country.Dismiss();
        world.Settle();

        // No country in the list has the id 4242, so there is no row to open on and the offset
        // stays 0.
        Assert.Equal(0, Open(4242).Scroller.Scroller.Offset.Y);
    }

    [Fact]
    public void An_empty_list_opens_on_its_empty_state()
    {
        _ = new GameDetailsModel { CountryList = [] };
        var view = Open(724);
        Assert.Equal(0, view.Scroller.Count);
        Assert.Contains("Aún no hay países para elegir.", Shell.Tests.Pictures.VisibleTexts());
    }

    [Fact]
    public void Even_rows_are_shaded_and_odd_ones_not_wherever_the_list_stands()
    {
        var view = Open(0);
        // The turns add up: the list stands 0, 3, 4 and then 2 notches down, so rows are checked
        // after moves both ways.
        foreach (var notches in new[] { 0, -3, -1, 2 })
        {
            world.Wheel(view.Scroller, notches);
            Assert.All(view.Scroller.ShownRows, index => Assert.Equal(index % 2 == 0, view.RowAt(index)!.TargetGraphic.ActiveSelf));
            Assert.All(view.Scroller.ShownRows, index => Assert.Equal(view.Data[index].ToSpriteAsset() + " " + view.Data[index].Localized(), view.RowAt(index)!.Label.Text));
        }
    }

    [Fact]
    public void A_tapped_row_hands_its_country_over_and_the_picker_stays_until_the_caller_closes_it()
    {
        var view = Open(0);
        Taps.Tap(view.RowAt(1)!);
        world.Settle();

        Assert.Equal([view.Data[1]], picked);
        Assert.True(PickerRecords.Country.IsPresented);

        PickerRecords.Country.Dismiss();
        world.Settle();
        // Closing empties the data of the view, which is why the tapped country is compared before
        // the dismissal.
        Assert.Empty(view.Data);
    }
}
