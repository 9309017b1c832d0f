/*
 * Creates one controller for each of the country, date and picture pickers when the class is first
 * used, and shares it through a static property. A controller gets both orientation templates at
 * once, so whoever presents it needs no further setup. The factory methods build further,
 * independent controllers under another name.
 */
using Feltrise.Shell;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>The records of the three pickers, with their templates in both orientations; the fields open these.</summary>
public static class PickerRecords
{
    public static CountryPickerViewController Country { get; set; } = CountryRecord("CountryPicker");

    public static DatePickerViewController Date { get; set; } = DateRecord("DatePicker");

    public static PicturePickerViewController Picture { get; set; } = PictureRecord("PicturePicker");

    public static CountryPickerViewController CountryRecord(string name)
    {
        var record = new CountryPickerViewController { Name = name };
        // The controller must exist before its templates, because each template takes it as the
        // owner; the picture picker's close button and Escape call that owner's Dismiss.
        record.PortraitViewTemplate = CountryPickerView.Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = CountryPickerView.Template(Orientation.Landscape, record);
        return record;
    }

    public static DatePickerViewController DateRecord(string name)
    {
        var record = new DatePickerViewController { Name = name };
        record.PortraitViewTemplate = DatePickerView.Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = DatePickerView.Template(Orientation.Landscape, record);
        return record;
    }

    public static PicturePickerViewController PictureRecord(string name)
    {
        var record = new PicturePickerViewController { Name = name };
        record.PortraitViewTemplate = PicturePickerView.Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = PicturePickerView.Template(Orientation.Landscape, record);
        return record;
    }
}
