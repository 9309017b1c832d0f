using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Launch;

public sealed partial class LaunchScreenView
{
    private const float ActionsWidth = 360;

    /// <summary>
    /// The logo and a line on the lit background, and the ways in: as a guest, and, where their screens exist, to an
    /// account and to the settings. Landscape puts the logo on the left and the ways in on the right; portrait stacks
    /// them with the buttons at the bottom, in reach of a thumb.
    /// </summary>
    public static ViewTemplate<LaunchScreenView> Template(Orientation orientation, LaunchRecords records) => Build<LaunchScreenView>(view =>
    {
        view.loadingView = records.Loading;
        view.eulaView = records.Eula;
        view.mainView = records.Main;
        view.messageView = records.Message;
        view.netErrorView = records.NetError;

        var root = new Element("LaunchScreen") { Layer = Layers.Screens };
        root.Stretch();
        root.Add(view.canvasGroup = new CanvasGroup { Alpha = 0, BlocksInput = false });
        // The screen covers the window, taps included.
        root.Add(new Backdrop { BlocksPointer = true }.Stretch());
        if (orientation == Orientation.Portrait)
            root.Add(Portrait(view, records));
        else
            root.Add(Landscape(view, records));
        if (records.Settings is { } settings)
            root.Add(new IconButton(Icon.Settings, settings.Present, size: 44, tint: Theme.MutedText).Pin(1, 0, new Vector2(-16, 16)));
        return root;
    });

    private static Element Landscape(LaunchScreenView view, LaunchRecords records)
    {
        var row = new Row(spacing: 96, alignment: Alignment.MiddleCenter) { ChildForceExpandWidth = false, ChildForceExpandHeight = false };
        row.Stretch(new Padding(64, 48, 64, 48));
        row.Add(Brand(420, Alignment.MiddleLeft));
        // Beside the logo the ways in stand on a card, under a greeting.
        var card = new Card(spacing: 16, padding: new Padding(24)) { FitHeight = true, PreferredWidth = ActionsWidth + 48, FlexibleWidth = 0 };
        card.Add(new Label(Texts.Get("Launch/Welcome"), TextStyles.Heading));
        card.Add(Actions(view, records, ActionsWidth));
        row.Add(card);
        return row;
    }

    private static Element Portrait(LaunchScreenView view, LaunchRecords records)
    {
        // The logo in the upper half; the ways in across the bottom, in reach of a thumb.
        var column = new Column(spacing: 0, alignment: Alignment.UpperCenter);
        column.Stretch(new Padding(24, 48, 24, 40));
        column.Add(new Spacer());
        column.Add(Brand(340, Alignment.MiddleCenter));
        column.Add(new Spacer());
        column.Add(new Spacer());
        column.Add(Actions(view, records, width: null));
        return column;
    }

    /// <summary>The logo over the game's line.</summary>
    private static Column Brand(float logoWidth, Alignment alignment)
    {
        var brand = new Column(spacing: 20, alignment: alignment) { ChildForceExpandWidth = false, FitHeight = true, FlexibleWidth = 0 };
        brand.Add(new Logo { Size = new(logoWidth, logoWidth / Logo.AspectRatio) });
        brand.Add(new Label(Texts.Get("Launch/Tagline"), TextStyles.Subheading with { Color = Theme.MutedText })
        {
            Alignment = alignment == Alignment.MiddleCenter ? Alignment.UpperCenter : Alignment.UpperLeft,
            PreferredWidth = logoWidth,
        });
        return brand;
    }

    private static Column Actions(LaunchScreenView view, LaunchRecords records, float? width)
    {
        var actions = new Column(spacing: 12) { FitHeight = true, PreferredWidth = width, FlexibleWidth = width is null ? 1 : 0 };
        actions.Add(new PrimaryButton(Texts.Get("Launch/Guest"), view.SignInAnonymously));
        actions.Add(new Label(Texts.Get("Launch/Guest/Hint"), TextStyles.Secondary) { Alignment = Alignment.UpperCenter });
        if (records.SignIn is not null || records.SignUp is not null)
            actions.Add(new Divider());
        if (records.SignIn is { } signIn)
            actions.Add(new SecondaryButton(Texts.Get("Launch/SignIn"), signIn.Present));
        if (records.SignUp is { } signUp)
            actions.Add(new SecondaryButton(Texts.Get("Launch/SignUp"), signUp.Present));
        if (records.Watch is { } watch)
            actions.Add(new SecondaryButton(Texts.Get("Launch/Watch"), watch, SpriteSheet.Icons[Icon.Eye]));
        return actions;
    }
}
