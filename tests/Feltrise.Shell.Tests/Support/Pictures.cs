using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Tests;

/// <summary>
/// Draws the window on the CPU as the player would see it. With FELTRISE_PICTURES set, the drawing is also saved
/// there as NAME.png, to be looked at.
/// </summary>
public static class Pictures
{
    /// <summary>Each screen in the wide and the tall window and in the three languages, as a test's cases.</summary>
    public static TheoryData<string, int, int, string> EveryShapeAndLanguage(IEnumerable<string> screens)
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (var name in screens)
            foreach (var language in new[] { "en", "es", "fr" })
            {
                cases.Add(name, 1280, 720, language);
                cases.Add(name, 540, 960, language);
            }
        return cases;
    }

    public static void Save(string name)
    {
        var folder = Environment.GetEnvironmentVariable("FELTRISE_PICTURES");
        using var surface = SKSurface.Create(new SKImageInfo((int)UiRoot.Width, (int)UiRoot.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Theme.Background);
        Settle();
        UiRoot.Draw(surface.Canvas);
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
    }

    /// <summary>
    /// Lays the window out as the loop does at the end of each frame; twice, since a box that sizes a child while it
    /// is placed (a sheet's card) asks for one more pass.
    /// </summary>
    public static void Settle()
    {
        UiRoot.Layout();
        UiRoot.Layout();
    }

    /// <summary>The labels a player can see now, topmost tree last.</summary>
    public static IEnumerable<Label> VisibleLabels()
    {
        Settle();
        foreach (var root in UiRoot.Roots())
            foreach (var label in root.SelfAndDescendants().OfType<Label>())
                if (label.ActiveInHierarchy && label.EffectiveAlpha > 0.05f && label.Bounds.Width > 0 && label.Text.Length > 0)
                    yield return label;
    }

    public static IEnumerable<string> VisibleTexts() => VisibleLabels().Select(label => label.Shown.Text);

    /// <summary>Labels whose text does not fit their box, was cut short, or that reach outside the window.</summary>
    public static IEnumerable<string> Misfits()
    {
        Settle();
        var window = new SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        foreach (var root in UiRoot.Roots())
            foreach (var label in root.SelfAndDescendants().OfType<Label>())
            {
                if (!label.ActiveInHierarchy || label.Text.Length == 0 || label.FindAncestor<ScrollView>() is not null)
                    continue;
                var layout = label.CurrentLayout;
                var box = label.Bounds;
                if (layout.Height > box.Height + 0.5f || layout.Width > box.Width + 0.5f)
                    yield return $"\"{label.Text}\" needs {layout.Width:0}x{layout.Height:0} in {box.Width:0}x{box.Height:0}";
                else if (layout.Text.Text.EndsWith('…') && !label.Text.EndsWith('…'))
                    yield return $"\"{label.Text}\" is cut short";
                else if (!window.Contains(box))
                    yield return $"\"{label.Text}\" reaches outside the window at {box}";
            }
    }
}
