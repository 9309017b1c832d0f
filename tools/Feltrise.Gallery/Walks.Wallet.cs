using SkiaSharp;

namespace Feltrise.Gallery;

public static partial class Walks
{
    /// <summary>The local server's larger top-up, by its name in each language.</summary>
    private static readonly Dictionary<string, string> LargeTopUp = new()
    {
        ["en"] = "Large top-up",
        ["es"] = "Recarga grande",
        ["fr"] = "Grande recharge",
    };

    private static readonly Dictionary<string, string> Spain = new() { ["en"] = "Spain", ["es"] = "España", ["fr"] = "Espagne" };

    /// <summary>
    /// A player whose e-mail is verified: the shop's two tabs, the payment page, the withdrawal screen, and the billing
    /// data empty, with a birth date too recent, and filled, and an amount that is no number.
    /// </summary>
    private static async Task Wallet(GalleryWorld world, Shape shape)
    {
        EnterHub(world, shape).Dispose();
        await world.VerifyEveryone();
        using var device = world.Again(shape);
        device.Sees(world.Text("Hub/Tab/Home"));
        device.TapIcon("Close");
        device.Tap(world.Text("Hub/Tab/Shop"));
        world.Save(device, "shop.deposits", shape);
        device.Tap(world.Text("Shop/Tab/Bonuses"));
        world.Save(device, "shop.bonuses", shape);
        device.Tap(world.Text("Shop/Tab/Deposits"));
        device.Run($"tapin {LargeTopUp[world.Options.Language]} | {world.Text("Shop/Button/Pay")}");
        world.Save(device, "payment", shape, settle: 2);
        device.TapIcon("Close");

        device.TapIcon("Menu");
        device.Tap(world.Text("Hub/Menu/Withdrawal"));
        device.Sees(world.Text("Withdrawal/Title"));
        world.Save(device, "withdrawal", shape);
        device.TypeInto(world.Text("Withdrawal/Label/Amount"), "diez");
        device.Tap(world.Text("Withdrawal/Button/Send"));
        world.Save(device, "withdrawal.error", shape);
        device.Tap(world.Text("Withdrawal/Button/Billing"));
        device.Sees(world.Text("BillingInfo/Title"));
        world.Save(device, "billing.empty", shape);

        device.TypeInto(world.Text("BillingInfo/Label/Name"), "Ana");
        device.TypeInto(world.Text("BillingInfo/Label/Surname"), "Pérez Martín");
        device.Run($"tapin {world.Text("BillingInfo/Label/Country")} | {world.Text("BillingInfo/Label/Choose")}");
        world.Save(device, "picker.country", shape);
        device.ScrollTo(Spain[world.Options.Language]);
        device.Tap(Spain[world.Options.Language]);
        device.Run($"tapin {world.Text("BillingInfo/Label/Birthdate")} | {world.Text("BillingInfo/Label/Choose")}");
        world.Save(device, "picker.date", shape);
        device.Tap(world.Text("Picker/Confirm"));
        device.TypeInto(world.Text("BillingInfo/Label/NIC"), "12345678Z");
        device.Tap(world.Text("BillingInfo/Label/Add Photo"));
        device.Drop(CardPhoto(world));
        world.Save(device, "picker.picture", shape);
        device.Tap(world.Text("Picker/Confirm"));
        device.TypeInto(world.Text("BillingInfo/Label/Account"), "ES91 2100 0418 4502 0005 1332");
        device.TypeInto(world.Text("BillingInfo/Label/Paypal"), "ana@example.test");
        device.TypeInto(world.Text("BillingInfo/Label/Address"), "Calle Mayor 1, 28013 Madrid");
        world.Save(device, "billing.filled", shape);

        // Then a birth date far too recent: the field says why it is refused, and Save closes.
        device.TapIcon("Calendar");
        device.Sees(world.Text("Picker/Date/Title"));
        device.Wait(1);
        device.Run("scrollover 1926 | -300");
        device.Wait(1);
        device.Tap(world.Text("Picker/Confirm"));
        world.Save(device, "billing.error", shape, settle: 2);
    }

    /// <summary>A stand-in photo of an identity card, written for the walk.</summary>
    private static string CardPhoto(GalleryWorld world)
    {
        var path = Path.Combine(world.Root, "card.jpg");
        using var bitmap = new SKBitmap(320, 200);
        bitmap.Erase(new SKColor(0x30, 0x70, 0xB0));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
