/*
 * Builds one player's panel in a portrait or landscape arrangement, fixed by the constructor. The
 * panel then switches between two states: the details are active, or the wait line is. Show and
 * Reset may be called in any order and as often as needed, since both go through Waiting, which
 * sets the two together. The picture stays in place in both states.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Matchmaking;

/// <summary>
/// One side of the match being made: the player's picture, nickname, flag and country, and level in the room's
/// currency. The rival's side, still empty, shows that the search goes on.
/// </summary>
public sealed class VersusCard : Card
{
    private readonly Spinner searching;

    /// <summary>
    /// The rival flag sets the name and the starting state: a rival's card starts on its wait line,
    /// the local one on its details, which stay blank until Show.
    /// </summary>
    public VersusCard(bool portrait, bool rival)
        : base(spacing: portrait ? 4 : 8, padding: portrait ? new Padding(16, 12) : new Padding(20, 24))
    {
        Name = rival ? "Rival" : "Local";
        if (portrait)
        {
            Column.ChildAlignment = Alignment.MiddleLeft;
        }
        else
        {
            Column.ChildAlignment = Alignment.MiddleCenter;
            Column.ChildForceExpandWidth = false;
        }
        var size = portrait ? 64 : 96;
        var picture = new PlayerPicture(size);
        Avatar = picture.Image;
        var texts = new Column(spacing: 4, alignment: portrait ? Alignment.MiddleLeft : Alignment.UpperCenter) { FlexibleWidth = 1 };
        texts.ChildForceExpandWidth = true;
        var textAlignment = portrait ? Alignment.MiddleLeft : Alignment.MiddleCenter;
        // Rich text is off, so markup typed into a nickname shows as plain characters.
        texts.Add(NicknameLabel = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false, Alignment = textAlignment });
        // Show puts the country's sprite code before its name, so this label draws from the flag
        // sheet.
        texts.Add(CountryLabel = new Label("", TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis, Sprites = SpriteSheet.Flags, Alignment = textAlignment });
        texts.Add(LevelLabel = new Label("", TextStyles.Heading) { Wrap = false, Alignment = textAlignment, MinHeight = 28 });
        searching = new Spinner(portrait ? 24 : 28);
        var waitLine = new Row(spacing: 8, alignment: textAlignment) { Name = "Searching" };
        waitLine.Add(searching);
        waitLine.Add(new Label(Texts.Get("Matchmaking/Label/Searching"), TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 11 });
        if (portrait)
        {
            var line = new Row(spacing: 16) { FlexibleWidth = 1 };
            line.Add(picture);
            line.Add(texts);
            line.Add(waitLine);
            // The wait line gets the same flexible width as the details, because one stands in for
            // the other beside the picture.
            waitLine.FlexibleWidth = 1;
            Add(line);
        }
        else
        {
            Add(picture);
            Add(texts);
            Add(waitLine);
        }
        Details = texts;
        WaitLine = waitLine;
        // Must come after Details and WaitLine are assigned, as it switches both.
        Waiting(rival);
    }

    public RemoteImage Avatar { get; }
    public Label NicknameLabel { get; }
    public Label CountryLabel { get; }
    public Label LevelLabel { get; }

    /// <summary>The spinner and its words, while the card has nobody.</summary>
    public Row WaitLine { get; }

    /// <summary>Nickname, country and level, while the card has a player.</summary>
    public Column Details { get; }

    /// <summary>Fills the card; the level is the player's in <paramref name="currency"/>.</summary>
    public void Show(IPlayer player, CurrencyType currency)
    {
        Waiting(false);
        NicknameLabel.Text = player.Nickname ?? "";
        CountryLabel.Text = player.Country is { } country ? country.ToSpriteAsset() + " " + country.Localized() : "";
        // Any currency other than cash reads the token statistics; missing statistics or a missing
        // level leave the label empty.
        var statistics = currency == CurrencyType.cash ? player.CashStatistics : player.TokenStatistics;
        LevelLabel.Text = statistics?.Level?.ToSpriteAsset() ?? "";
        // The load is not awaited, so the texts are set without waiting for the picture.
        Avatar.Load(player.Avatar).Forget("loading a player's picture");
    }

    /// <summary>Nobody on the card: empty texts and the placeholder picture.</summary>
    public void Reset()
    {
        NicknameLabel.Text = "";
        CountryLabel.Text = "";
        LevelLabel.Text = "";
        Avatar.Unload();
        Waiting(true);
    }

    /// <summary>
    /// Keeps exactly one of the two active.
    /// </summary>
    private void Waiting(bool waiting)
    {
        WaitLine.SetActive(waiting);
        Details.SetActive(!waiting);
    }
}
