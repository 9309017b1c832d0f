/*
 * Builds the profile screen for one orientation and wires its controls to the view. Elements that
 * change later are stored in the view's fields, which SetPlayerData and the property notices then
 * fill from the user model. Edits run the other way: a button or a field's event calls a view
 * method, which sends the request and merges the reply into the player. Only the identity card's
 * inner layout depends on the orientation here; the cards below it are built the same way for
 * both.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Fields;
using Feltrise.Screens.Account.Fields.Validators;
using Feltrise.Screens.Account.Pickers;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;
using SkiaSharp;
using static Feltrise.Screens.Account.SignIn.AuthFormParts;

namespace Feltrise.Screens.Account.Profile;

public sealed partial class ProfileView
{
    /// <summary>
    /// The size on screen only; the picture that is sent may have a longest side of up to
    /// AvatarSize, 512 pixels.
    /// </summary>
    private const float PictureSize = 96;

    /// <summary>
    /// The picture with its change button beside the nickname and the country on one card, the two kinds of match
    /// under it (side by side in either shape), and the referral code. The nickname is sent by its Save button or
    /// Enter, once it follows the nickname rule; the country as soon as another is picked.
    /// </summary>
    public static ViewTemplate<ProfileView> Template(Orientation orientation, UserViewController self, PicturePickerViewController? picker = null) =>
        Build<ProfileView>(view =>
        {
            view.self = self;
            // ChangeAvatar presents this picker and also dismisses it from the callback. Without
            // an argument it is the shared record, read when the view is built.
            view.picturePickerView = picker ?? PickerRecords.Picture;
            // The canvas group and content are what Present and Dismiss fade; the cards go into
            // the column from top to bottom in the order they are added.
            var screen = ScreenFrame.Build(orientation, "Profile/Title", view.Close, out view.canvasGroup, out view.content, out var column);

            var picture = new PlayerPicture(PictureSize);
            view.avatarImage = picture.Image;
            var side = new Column(spacing: 12, alignment: Alignment.UpperCenter) { FlexibleWidth = 0, FitHeight = true, ChildForceExpandWidth = false };
            side.Add(picture);
            side.Add(new SecondaryButton(Texts.Get("Profile/Change Picture"), view.ChangeAvatar, SpriteSheet.Icons[Icon.Camera]) { Name = "ChangePicture" });

            view.nicknameField = Input("Nickname", "Profile/Nickname", tabIndex: 1, maxLength: 12);
            var nickname = view.nicknameValidator = new InputFieldValidator().Use("Nickname");
            var nicknameBox = new FieldBox(Texts.Get("Profile/Nickname"), view.nicknameField) { FlexibleWidth = 1, PreferredWidth = 0 };
            nicknameBox.AddComponent(nickname);
            nickname.Graphic = nicknameBox;
            // Each change is judged at once. ShowNickname sets the text first and the state to
            // none afterwards, so a verdict caused by filling in the stored name does not remain.
            view.nicknameField.Changed += text => nickname.Evaluate(text);
            var save = new PrimaryButton(Texts.Get("Profile/Save"), view.UpdateNickname) { Name = "SaveNickname", MinHeight = Theme.ControlHeight + 4 };
            // The button stands beside the input, under a caption's height of empty space.
            var saveColumn = new Column(spacing: 6) { FlexibleWidth = 0, PreferredWidth = 132, FitHeight = true };
            // The same text in the caption's style, drawn transparent, takes up the caption's
            // height. Wrapping is off because a second line in this 132-wide column would push the
            // button below the input.
            saveColumn.Add(new Label(Texts.Get("Profile/Nickname"), TextStyles.Label with { Color = SKColors.Transparent }) { Wrap = false, Name = "CaptionSpace" });
            saveColumn.Add(save);
            var nicknameLine = new Row(spacing: 12, alignment: Alignment.UpperLeft) { FitHeight = true, ChildForceExpandHeight = false };
            nicknameLine.Add(nicknameBox);
            nicknameLine.Add(saveColumn);
            // Save and Enter wait for this validator, so after ShowNickname has reset it, the
            // stored nickname is not sent until an edit passes the rule.
            Guard(nicknameLine, save, [nickname], view.nicknameField);

            view.countryField = new CountryField(Texts.Get("Profile/Country/Placeholder")) { Name = "Country" };
            // Only a pick by the player should arrive here: the view shows stored countries
            // through SetCountryWithoutNotify, since a notice from those would send the country
            // back to the backend.
            view.countryField.OnValueChanged += _ => view.UpdateCountry();
            var fields = new Column(spacing: 16) { FlexibleWidth = 1, PreferredWidth = 0, FitHeight = true };
            fields.Add(nicknameLine);
            fields.Add(new FieldBox(Texts.Get("Profile/Country"), view.countryField));

            var identity = new Card(spacing: 16, padding: new Padding(24)) { FitHeight = true };
            // Landscape puts the picture beside the fields, portrait above them. The fields column
            // has a preferred width of 0 and a flexible width of 1, so in the row it takes what
            // the picture column leaves.
            LinearBox inner = orientation == Orientation.Landscape
                ? new Row(spacing: 24, alignment: Alignment.UpperLeft) { ChildForceExpandHeight = false }
                : new Column(spacing: 16, alignment: Alignment.UpperCenter);
            inner.FitHeight = true;
            inner.Add(side);
            inner.Add(fields);
            identity.Add(inner);
            column.Add(identity);

            var statistics = new Row(spacing: 16, alignment: Alignment.UpperLeft) { FitHeight = true, ChildForceExpandHeight = false };
            // Both blocks stay blank while the user has no player, because SetPlayerData returns
            // before reaching them; a player without statistics shows zero matches and a zero win
            // rate.
            statistics.Add(view.cashBlock = new StatisticsBlock("Profile/Cash", Theme.Accent));
            statistics.Add(view.tokenBlock = new StatisticsBlock("Profile/Tokens", Theme.Tokens));
            column.Add(statistics);

            var referral = new Card(spacing: 12, padding: new Padding(20, 16)) { FitHeight = true };
            var line = new Row(spacing: 12) { ChildAlignment = Alignment.MiddleLeft };
            var words = new Column(spacing: 4) { FlexibleWidth = 1, FitHeight = true };
            words.Add(new Label(Texts.Get("Profile/Referral"), TextStyles.Label) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 10 });
            // Filled even when there is no player, as the code belongs to the user. Rich text is
            // off, so the code is shown literally.
            words.Add(view.referralLabel = new Label("", TextStyles.Figure) { Wrap = false, RichText = false });
            line.Add(words);
            // Copies the code of the session's signed-in user, not this label's text, and does
            // nothing when that code is empty.
            line.Add(new SecondaryButton(Texts.Get("Profile/Copy"), view.ShareReferralCode, SpriteSheet.Icons[Icon.Share]) { Name = "CopyReferral", FlexibleWidth = 0 });
            referral.Add(line);
            column.Add(referral);
            return screen;
        });
}
