using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Controls;

/// <summary>A toggle that makes its language the interface's, and says so once it has.</summary>
public class LangToggle : Toggle
{
    public LangToggle(string text, ToggleLook look = ToggleLook.Tab, ToggleGroup? group = null) : base(text, look: look, group: group) { }

    /// <summary>Raised after the interface language changed.</summary>
    public event Action? OnLangSelected;

    /// <summary>Switches to the language, then turns the toggle off.</summary>
    public string CurrentLanguage
    {
        set
        {
            SetLang(value);
            IsOn = false;
        }
    }

    /// <summary>
    /// Makes <paramref name="code"/> the interface language (a code or a name; a region is ignored). The current
    /// language, or one the texts do not offer, changes nothing and raises nothing.
    /// </summary>
    public void SetLang(string code)
    {
        if (Texts.SetLanguage(code))
            OnLangSelected?.Invoke();
    }
}
