using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>
/// What the rows of a match's players share: the place at the left, the picture, the nickname with the flag, and
/// the score at the right. A click opens the player's card; a drag of the list never does, since the list takes
/// the press from the row.
/// </summary>
public abstract class PlayerRow : Button
{
    public const float RowHeight = 64;

    /// <summary>A row is quiet until the pointer comes to it.</summary>
    private static readonly StateColors RowColors = new(Theme.Raised.WithAlpha(0x60), Theme.Raised,
        StateColors.Mix(Theme.Raised, SKColors.Black, 0.25f), SKColors.Transparent);

    protected readonly Label positionLabel;
    protected readonly Label nicknameLabel;
    protected readonly Label countryLabel;
    protected readonly Label scoreLabel;
    protected readonly RemoteImage avatar;
    protected PlayerViewController playerView;

    protected PlayerRow(string name, PlayerViewController playerView) : base(null, name)
    {
        this.playerView = playerView;
        OnClick = Open;
        Colors = RowColors;
        CornerRadius = Theme.ControlRadius;
        MinHeight = RowHeight;
        Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(12, 8, 16, 8), ChildAlignment = Alignment.MiddleLeft };
        Add(positionLabel = new Label("", TextStyles.Heading) { Wrap = false, Alignment = Alignment.MiddleCenter, PreferredWidth = 36, MinWidth = 36 });
        var picture = new PlayerPicture(40);
        avatar = picture.Image;
        Add(picture);
        var identity = new Row(spacing: 8) { FlexibleWidth = 1 };
        identity.Add(nicknameLabel = new Label("", TextStyles.Body with { Weight = FontWeight.SemiBold })
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            RichText = false,
        });
        identity.Add(countryLabel = new Label("", TextStyles.Body) { Wrap = false, Sprites = SpriteSheet.Flags });
        Add(identity);
        // Points as text, or a tournament's games as their icons, which read best a little larger.
        Add(scoreLabel = new Label("", TextStyles.Subheading) { Wrap = false, Alignment = Alignment.MiddleRight });
    }

    /// <summary>The player the row shows, while bound.</summary>
    protected abstract Api.Models.IPlayer? Player { get; }

    /// <summary>The nickname the row shows.</summary>
    public string Nickname => nicknameLabel.Text;

    private void Open()
    {
        if (Player is { } player)
            playerView.Present(player);
    }

    /// <summary>The row's texts and picture emptied, as a recycled row waits for its next player.</summary>
    protected void Clear()
    {
        positionLabel.Text = "";
        nicknameLabel.Text = "";
        scoreLabel.Text = "";
        countryLabel.Text = "";
        avatar.Unload();
    }
}
