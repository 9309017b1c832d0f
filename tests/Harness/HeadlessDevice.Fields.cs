using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Harness;

// Filling in a form: a person finds an empty input by the hint it shows, taps it and types.
public sealed partial class HeadlessDevice
{
    /// <summary>Taps the visible input whose hint reads <paramref name="placeholder"/>, empties it and types <paramref name="text"/>.</summary>
    public void Fill(string placeholder, string text)
    {
        TextInput? input = null;
        WaitFor(() => (input = VisibleInputs().LastOrDefault(i => i.Placeholder == placeholder)) is not null);
        if (input is null)
            throw new InvalidOperationException($"No input shows \"{placeholder}\".");
        TapWhenSteady(input);
        input.Text = "";
        UiInput.TextInput(text);
        Frame();
    }

    private static IEnumerable<TextInput> VisibleInputs()
    {
        UiRoot.Layout();
        foreach (var root in UiRoot.Roots())
            foreach (var input in root.SelfAndDescendants().OfType<TextInput>())
                if (input.ActiveInHierarchy && !input.IsDestroyed && input.EffectiveAlpha > 0.05f && input.Bounds.Height > 0)
                    yield return input;
    }
}
