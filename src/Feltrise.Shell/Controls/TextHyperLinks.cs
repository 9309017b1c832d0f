using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Controls;

/// <summary>
/// Opens the links of a rich text when they are clicked: in the system's browser, or handed to the screen as an
/// address. Link ids are absolute addresses; one that is not is ignored.
/// </summary>
public sealed class TextHyperLinks(bool openExternalWebview = true) : Component
{
    /// <summary>Open in the system's browser rather than raise <see cref="OnClick"/>.</summary>
    public bool OpenExternalWebview { get; set; } = openExternalWebview;

    public event Action<Uri>? OnClick;

    private Label TextComponent => (Label)SceneObject;

    protected override void OnEnabled() => TextComponent.LinkClicked += Open;

    protected override void OnDisabled() => TextComponent.LinkClicked -= Open;

    private void Open(string link)
    {
        if (OpenExternalWebview)
        {
            UrlOpener.Open(link);
            return;
        }
        if (OnClick is null)
            return;
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            OnClick(address);
        else
            Log.Warning($"The text link \"{link}\" is not an address");
    }
}
