using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Rooms;

/// <summary>
/// The row of one standard room: its name, rules, size, prize and entry fee, kept up to date from the room's
/// notices, and the play button that asks the backend for access.
/// </summary>
public partial class RoomView : Component, IDataHolder<IRoom>
{
    /// <summary>A money figure: the currency's icon, then the amount.</summary>
    public const string MoneyTerm = "Room/Label/Money";
    public const string TypeParameter = "Type";
    public const string AmountParameter = "Amount";
    public const string AmountFormat = "0.00";

    protected Label nameLabel = null!;
    protected Label descriptionLabel = null!;
    protected TermLabel prizeLabel = null!;
    protected TermLabel feeLabel = null!;
    protected Label sizeLabel = null!;
    protected RemoteImage icon = null!;

    /// <summary>Stands for the picture until it comes: a ball of the room's own.</summary>
    protected BallBadge badge = null!;
    protected Button playButton = null!;

    protected MainViewController mainView = null!;
    protected StandardViewController shopView = null!;
    protected RoomViewController matchmakingView = null!;
    protected RequestRunner requests = null!;

    protected IRoom? room;

    public IRoom? Room => room;

    /// <summary>Room access answers for a cash room, and with this code for any room, send the player to the shop.</summary>
    public const int AccessRefusedCode = 33;

    /// <summary>The busy overlay, the retry dialog and the message box; a server error shows the whole failure.</summary>
    public static RequestPolicy Policy { get; } = RequestPolicy.Standard with { OnServerError = ServerFailure.AsGeneral };

    protected override void OnCreated() => requests = new RequestRunner(Lifetime, Policy);

    public virtual void LoadData(IRoom data)
    {
        room = data;
        room.PropertyChanged += OnPropertyChanged;
        badge.Number = BallFor(room);
        nameLabel.Text = room.Name ?? "";
        descriptionLabel.Text = room.Description ?? "";
        sizeLabel.Text = room.SizeToBSpriteAsset();
        SetMoney(prizeLabel, room.Prize, type: true, amount: true);
        SetMoney(feeLabel, room.Fee, type: true, amount: true);
        icon.Load(room.Icon).Forget("loading a room's picture");
    }

    public virtual void UnloadData()
    {
        if (room is null)
            return;
        room.PropertyChanged -= OnPropertyChanged;
        room = null;
    }

    /// <summary>Asks for access to the room; what follows depends on the kind of room.</summary>
    public virtual void RequestAccess() => RoomAccess().Forget("asking for a room");

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (room is null)
            return;
        switch (e.PropertyName)
        {
            case nameof(IRoom.Name):
                nameLabel.Text = room.Name ?? "";
                break;
            case nameof(IRoom.Description):
                descriptionLabel.Text = room.Description ?? "";
                break;
            case nameof(IRoom.Size):
                sizeLabel.Text = room.SizeToBSpriteAsset();
                break;
            case nameof(IRoom.Prize):
                SetMoney(prizeLabel, room.Prize, type: true, amount: true);
                break;
            case nameof(IRoom.Fee):
                SetMoney(feeLabel, room.Fee, type: true, amount: true);
                break;
            // The prize and the fee relay their own notices: the entry cannot tell which one changed.
            case nameof(ICurrency.Type):
                SetMoney(prizeLabel, room.Prize, type: true, amount: false);
                SetMoney(feeLabel, room.Fee, type: true, amount: false);
                break;
            case nameof(ICurrency.Amount):
                SetMoney(prizeLabel, room.Prize, type: false, amount: true);
                SetMoney(feeLabel, room.Fee, type: false, amount: true);
                break;
            case nameof(IRoom.Icon):
                icon.Load(room.Icon).Forget("loading a room's picture");
                break;
        }
    }

    /// <summary>Rooms keep their ball from one refresh to the next: it follows the room's id.</summary>
    public static int BallFor(IRoom room) => 1 + (int)((uint)room.Id % 15);

    /// <summary>A prize in the colour of its currency; a room without one shows no figure.</summary>
    private void SetMoney(TermLabel label, ICurrency? money, bool type, bool amount)
    {
        SetMoneyParameters(label, money, type, amount);
        if (type && label == prizeLabel)
            label.Color = money?.Type == CurrencyType.cash ? Theme.Accent : Theme.Tokens;
    }

    /// <summary>A money figure's currency icon, its amount, or both, as the notice that came asks.</summary>
    internal static void SetMoneyParameters(TermLabel label, ICurrency? money, bool type, bool amount)
    {
        if (type)
            label.SetParameterValue(TypeParameter, money?.Type.ToSpriteAsset() ?? "");
        if (amount)
            label.SetParameterValue(AmountParameter, money?.ToString(AmountFormat) ?? "");
    }

    protected override void OnDestroyed() => UnloadData();
}
