using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;

namespace Feltrise.Match.Displays;

/// <summary>
/// A player's card at the top of a match: the avatar, the name over the flag, a row of small balls (a rack, the
/// lives) and a clock bar along the bottom. The card of the player on turn wears the accent border. A mirrored card
/// (the rival's, on the right) reads from the right.
/// </summary>
public sealed class PlayerCard : Panel
{
    public const float AvatarSize = 48;

    public PlayerCard(bool mirrored = false) : base(nameof(PlayerCard))
    {
        Fill = Theme.Surface;
        Border = Theme.Line;
        BorderWidth = 1.5f;
        CornerRadius = Theme.CardRadius;
        // Name, flag, balls and bar change a few times a round: the card is copied from its picture in between.
        CachesDrawing = true;
        Layout = new LinearLayout(1) { Padding = new Padding(14, 10, 14, 10), Spacing = 8, ChildForceExpandWidth = true };

        var avatar = new Avatar(size: AvatarSize) { PreferredWidth = AvatarSize, PreferredHeight = AvatarSize };
        // The picture lies over the drawn placeholder; while it loads, or when it fails, the placeholder shows.
        avatar.Add(Picture = new RemoteImage { Circle = true, PictureFit = ImageFit.Cover, Fallback = null });
        Picture.Stretch();

        var names = new Column(spacing: 2, alignment: mirrored ? Alignment.MiddleRight : Alignment.MiddleLeft) { FlexibleWidth = 1 };
        names.Add(Nickname = new Label("", TextStyles.Subheading)
        {
            RichText = false,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            Alignment = mirrored ? Alignment.MiddleRight : Alignment.MiddleLeft,
        });
        names.Add(Country = new Label("", TextStyles.Secondary)
        {
            Sprites = SpriteSheet.Flags,
            Wrap = false,
            Alignment = mirrored ? Alignment.MiddleRight : Alignment.MiddleLeft,
        });

        Balls = new Row(spacing: 6, alignment: Alignment.MiddleCenter);
        BallsCaption = new Label("", TextStyles.Caption)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            Alignment = mirrored ? Alignment.MiddleRight : Alignment.MiddleLeft,
            PreferredHeight = 14,
        };
        BallsCaption.SetActive(false);
        var balls = new Column(spacing: 2, alignment: mirrored ? Alignment.MiddleRight : Alignment.MiddleLeft) { BallsCaption, Balls };
        var top = new Row(spacing: 12);
        foreach (var part in mirrored ? new Feltrise.Engine.Ui.Element[] { balls, names, avatar } : [avatar, names, balls])
            top.Add(part);
        Add(top);
        Add(Bar = new ClockBar());
    }

    public RemoteImage Picture { get; }
    public Label Nickname { get; }

    /// <summary>Shows the country's flag through its sprite tag.</summary>
    public Label Country { get; }

    /// <summary>Where the rack or the lives go.</summary>
    public Row Balls { get; }

    /// <summary>A word over the balls (which group they are); hidden until it has one.</summary>
    public Label BallsCaption { get; }

    public ClockBar Bar { get; }

    /// <summary>The accent border of the player on turn.</summary>
    public bool IsActive { get => Border == Theme.Accent; set => Border = value ? Theme.Accent : Theme.Line; }
}
