/*
 * Shows the session's user as a picture, nickname and flag in one clickable row. The nested
 * component ties the subscription to the time the row is enabled: enabling reads the user from the
 * session, subscribes and fills the row, and disabling unsubscribes and lets go of the user.
 * Notices about the player lead back to the same full refresh.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;
using Quillon.Utilities;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The signed-in player at the top of the menu: picture, nickname and flag, following the player's changes while
/// the menu is open. A tap opens the profile.
/// </summary>
public sealed class SidebarPlayer : Button
{
    private const float PictureSize = 48;

    private readonly RemoteImage picture;
    private readonly Label nickname;
    private readonly Label flag;
    private IUser? user;

    public SidebarPlayer(Action openProfile) : base(openProfile, nameof(SidebarPlayer))
    {
        Colors = ButtonColors.Ghost;
        CornerRadius = Theme.ControlRadius;
        MinHeight = PictureSize + 16;
        Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(12, 8), ChildAlignment = Alignment.MiddleLeft, ChildForceExpandWidth = false };
        var frame = new Element("Picture") { PreferredWidth = PictureSize, PreferredHeight = PictureSize, MinWidth = PictureSize, FlexibleWidth = 0 };
        frame.Add(new Avatar(size: PictureSize).Stretch());
        frame.Add(picture = new RemoteImage { Circle = true, Fit = ImageFit.Cover, PictureFit = ImageFit.Cover, Fallback = null });
        picture.Stretch();
        Add(frame);
        Add(nickname = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false, FlexibleWidth = 1 });
        Add(flag = new Label("", TextStyles.Subheading) { Wrap = false, Sprites = SpriteSheet.Flags, FlexibleWidth = 0 });
        AddComponent(new Following(this));
    }

    private void Follow()
    {
        // Read again at each enabling, so the row picks up a user who replaced the previous one in
        // between.
        user = Session.Instance[Constants.Keywords.User] as IUser;
        if (user is null)
            return;
        user.PropertyChanged += OnPropertyChanged;
        Show();
    }

    private void StopFollowing()
    {
        if (user is not null)
            user.PropertyChanged -= OnPropertyChanged;
        // With the field cleared, a repeated call has nothing to unsubscribe from and Show returns
        // at once.
        user = null;
    }

    private void OnPropertyChanged(object sender, PropertyChangedArgs args)
    {
        // A balance notice matches none of these names, so it does not load the picture again.
        if (args.PropertyName is nameof(IUser.Player) or nameof(IPlayer.Nickname) or nameof(IPlayer.Country) or nameof(IPlayer.Avatar))
            Show();
    }

    private void Show()
    {
        // Without a player the row keeps what it last showed.
        if (user?.Player is not { } player)
            return;
        nickname.Text = player.Nickname ?? "";
        flag.Text = player.Country is { } country ? country.ToSpriteAsset() : "";
        picture.Load(player.Avatar).Forget("loading the menu's avatar");
    }

    /// <summary>Follows the player from the menu's showing to its going.</summary>
    private sealed class Following(SidebarPlayer owner) : Engine.Scenes.Component
    {
        protected override void OnEnabled() => owner.Follow();

        protected override void OnDisabled() => owner.StopFollowing();
    }
}
