/*
 * Checks decoding, JPEG encoding and sprite creation on small pictures made in memory, so no image
 * file is needed. Bytes that hold no picture must give null from Texture.Decode, while a real
 * picture goes from bitmap to texture to JPEG and back. Sizes and names are compared exactly,
 * colours only nearly.
 */
using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l', (byte)'>' })]
    public void Bytes_that_are_no_picture_do_not_decode(byte[] bytes) => Assert.Null(Texture.Decode(bytes));

    [Fact]
    public void A_picture_survives_a_jpeg_round_trip_with_its_size_and_colour()
    {
        using var bitmap = new SKBitmap(40, 30);
        bitmap.Erase(new SKColor(0x22, 0xC5, 0x8B));
        using var source = Texture.FromImage(SKImage.FromBitmap(bitmap), "swatch");

        var jpeg = source.EncodeToJpeg(90);
        using var decoded = Texture.Decode(jpeg, "back")!;

        // FF D8 is the marker that opens a JPEG stream.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        Assert.Equal((40, 30, "back", 1), (decoded.Width, decoded.Height, decoded.Name, decoded.MipmapCount));
        using var pixels = SKBitmap.FromImage(decoded.Image);
        var centre = pixels.GetPixel(20, 15);
        // JPEG loses detail, so a flat colour may come back slightly changed; six levels either
        // way are allowed.
        Assert.InRange(centre.Green, 0xC5 - 6, 0xC5 + 6);
        Assert.InRange(centre.Red, 0x22 - 6, 0x22 + 6);
    }

    [Fact]
    public void A_whole_sprite_covers_the_texture_with_a_centre_pivot()
    {
        using var bitmap = new SKBitmap(8, 4);
        var sprite = Sprite.Whole(Texture.FromImage(SKImage.FromBitmap(bitmap)));
        Assert.Equal((new SKRect(0, 0, 8, 4), new System.Numerics.Vector2(0.5f)), (sprite.Rect, sprite.Pivot));
    }
}
