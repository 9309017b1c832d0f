/*
 * Draws the account pickers in the window shapes and languages that the shared picture helper
 * pairs with the keys of one table of openers. A case builds its own world, runs the opener for
 * its name and settles the loop before anything is checked. Misfitting texts are looked for first,
 * so a misfit stops the case before its picture is saved.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Screens.Account.Pickers;
using SkiaSharp;

namespace Feltrise.Screens.Tests.Account;

/// <summary>Every picker in both window shapes and all three languages: its texts fit, and the picture is drawn.</summary>
public sealed class PickerPictureTests
{
    public static TheoryData<string, int, int, string> Cases() => Shell.Tests.Pictures.EveryShapeAndLanguage(Shows.Keys);

    /// <summary>
    /// The key is the case name, the lookup for the opener and the start of the saved picture's
    /// name. Being lambdas, the openers present nothing, and draw no sample photo, until a case
    /// runs them inside its world.
    /// </summary>
    private static readonly Dictionary<string, Action> Shows = new()
    {
        ["country-picker"] = () => PickerRecords.Country.Present(724, _ => { }),
        ["date-picker"] = () => PickerRecords.Date.Present(new DateTime(1990, 5, 17), _ => { }),
        ["picture-picker"] = () => PickerRecords.Picture.Present(null, -1, _ => { }),
        ["picture-picker-photo"] = () => PickerRecords.Picture.Present(SamplePhoto(), -1, _ => { }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_picker_fits_the_window_in_each_language(string name, int width, int height, string language)
    {
        using var world = new AccountWorld(width, height, language);
        Shows[name]();
        world.Settle();

        Assert.Empty(Shell.Tests.Pictures.Misfits());
        var shape = width > height ? "landscape" : "portrait";
        // English carries no language suffix: a wide window gives country-picker.landscape in
        // English and country-picker.landscape.es in Spanish. A square window would count as
        // portrait.
        Shell.Tests.Pictures.Save(language == "en" ? $"{name}.{shape}" : $"{name}.{shape}.{language}");
    }

    /// <summary>A wide picture with something to see in it: a card-like shape on a table's green.</summary>
    private static Texture SamplePhoto()
    {
        using var surface = SKSurface.Create(new SKImageInfo(640, 400));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x17, 0x99, 0x6E));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xF6, 0xFA) };
        canvas.DrawRoundRect(new SKRect(120, 80, 520, 320), 24, 24, paint);
        paint.Color = new SKColor(0x1E, 0x2F, 0x43);
        canvas.DrawCircle(220, 200, 60, paint);
        canvas.DrawRect(new SKRect(310, 150, 480, 170), paint);
        canvas.DrawRect(new SKRect(310, 200, 440, 220), paint);
        return Texture.FromImage(surface.Snapshot(), "card.png");
    }
}
