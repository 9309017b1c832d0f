using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// The part of a details sheet that shows a room as it is: its picture, name, description, size, entry fee and
/// prize, written in full and then again as the room's notices say what changed.
/// </summary>
public sealed class DetailsFacts(RemoteImage icon, Label name, Label description, TermLabel size, TermLabel fee, TermLabel prize)
{
    public void Show(IRoom room)
    {
        SetMoney(fee, room.Fee);
        SetMoney(prize, room.Prize);
        size.SetParameterValue("Size", room.SizeToSpriteAsset());
        name.Text = room.Name ?? "";
        description.Text = room.Description ?? "";
        LoadIcon(room);
    }

    /// <summary>Writes again what <paramref name="property"/> shows; false when it is none of these facts.</summary>
    public bool Refresh(IRoom room, string? property)
    {
        switch (property)
        {
            case nameof(IRoom.Name): name.Text = room.Name ?? ""; return true;
            case nameof(IRoom.Description): description.Text = room.Description ?? ""; return true;
            case nameof(IRoom.Icon): LoadIcon(room); return true;
            case nameof(IRoom.Size): size.SetParameterValue("Size", room.SizeToSpriteAsset()); return true;
            case nameof(IRoom.Fee): SetMoney(fee, room.Fee); return true;
            case nameof(IRoom.Prize): SetMoney(prize, room.Prize); return true;
            // The fee and the prize relay their own notices: both are written again.
            case nameof(ICurrency.Type) or nameof(ICurrency.Amount):
                SetMoney(fee, room.Fee);
                SetMoney(prize, room.Prize);
                return true;
            default: return false;
        }
    }

    /// <summary>The amounts as plain numbers, as the backend gave them.</summary>
    public static void SetMoney(TermLabel label, ICurrency? money)
    {
        label.SetParameterValue("Amount", money is null ? "" : string.Format(Texts.CurrentCulture, "{0}", money.Amount));
        label.SetParameterValue("Type", money?.Type.ToSpriteAsset() ?? "");
    }

    private void LoadIcon(IRoom room) => icon.Load(room.Icon).Forget("loading a competition's picture");
}
