namespace Feltrise.Engine.Web.Pages;

/// <summary>What the shown page's widgets call on the view that shows them.</summary>
internal interface IPageHost
{
    /// <summary>A link was clicked; <paramref name="href"/> is as the page wrote it.</summary>
    void FollowLink(string href);

    /// <summary>A form was submitted, by a button (its name and value) or by Enter in a field.</summary>
    void Submit(PageForm form, (string Name, string Value)? submitter);

    /// <summary>Fetches a picture of the page into its place.</summary>
    void LoadPicture(PagePicture picture);
}
