using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;

namespace Feltrise.Shell.Controllers;

// Dialogs and pickers: presented with what they show and what their buttons do. None of them closes itself.

/// <summary>One button: the connection retry dialog, the update dialog, the terms dialog.</summary>
public class Dialog1ViewController : ExtendedViewController<Action>;

public class Dialog2ViewController : ExtendedViewController<Action, Action>;

public class Dialog3ViewController : ExtendedViewController<Action, Action, Action>;

/// <summary>The message box: a text and what its OK does.</summary>
public class StringViewController : ExtendedViewController<string, Action>;

/// <summary>The code entry dialog of private rooms and tournaments: its confirm hands over the typed code.</summary>
public class StringDialogViewController : ExtendedViewController<Action<string>>;

/// <summary>The championship inscription form.</summary>
public class InsDialogViewController : ExtendedViewController<Action<IInscription>>;

/// <summary>The country picker: the country shown first, by id, and what to do with the one picked.</summary>
public class CountryPickerViewController : ExtendedViewController<int, Action<ICountry>>;

public class DatePickerViewController : ExtendedViewController<DateTime, Action<DateTime>>;

/// <summary>The picture picker: the current picture, the largest side in pixels (-1: any), and what to do with the one confirmed (none when it shows none).</summary>
public class PicturePickerViewController : ExtendedViewController<Texture?, int, Action<Texture?>>;

/// <summary>An embedded web page, and what to do with the messages the page sends.</summary>
public class UriViewController : ExtendedViewController<Uri, Action<Feltrise.Engine.Web.Pages.WebPageMessage>?>
{
    /// <summary>The page alone: its messages are ignored.</summary>
    public void Present(Uri uri) => Present(uri, null);
}
