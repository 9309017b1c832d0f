using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// A page's picture: it takes no room until it has loaded, then shows at its own size (or the page's width and
/// height attributes), scaled down to fit the column.
/// </summary>
internal sealed class PagePicture : Image
{
    private readonly float? givenWidth, givenHeight;

    public PagePicture(string source, float? width, float? height) : base(picture: null, name: "img")
    {
        Source = source;
        givenWidth = width;
        givenHeight = height;
        Fit = ImageFit.Contain;
        MinWidth = 0;
    }

    /// <summary>The address as the page wrote it.</summary>
    public string Source { get; }

    private (float Width, float Height) Natural
    {
        get
        {
            if (Picture is not { } picture)
                return (0, 0);
            var aspect = (float)picture.Width / Math.Max(1, picture.Height);
            return (givenWidth, givenHeight) switch
            {
                ({ } w, { } h) => (w, h),
                ({ } w, null) => (w, w / aspect),
                (null, { } h) => (h * aspect, h),
                _ => (picture.Width, picture.Height),
            };
        }
    }

    protected override float MeasurePreferred(int axis)
    {
        var (width, height) = Natural;
        if (axis == 0)
            return width;
        // Narrower than the picture: keep its shape at the width it was given.
        return Bounds.Width > 0 && width > Bounds.Width ? height * Bounds.Width / width : height;
    }
}
