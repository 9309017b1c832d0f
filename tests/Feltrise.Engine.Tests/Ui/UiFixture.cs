using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Engine.Tests.Ui;

/// <summary>A test loop with a window of interface units and helpers that press, drag and wheel as a person does.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 400, float height = 300)
    {
        UiRoot.Resize(width, height, 1);
        Root = SceneManager.ActiveScene.Add(new Element("Window"));
        Root.Stretch();
    }

    public TestLoop Loop { get; } = new();
    public Element Root { get; }

    public T Show<T>(T element) where T : Element
    {
        Root.Add(element);
        UiRoot.Layout();
        return element;
    }

    /// <summary>Presses, moves in even steps with a frame after each, and releases where it ends.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, double frameSeconds = 1 / 60.0, bool release = true)
    {
        UiInput.PointerDown(from);
        Loop.Frame(frameSeconds);
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Loop.Frame(frameSeconds);
        }
        if (release)
            UiInput.PointerUp(to);
    }

    public void Wheel(Vector2 at, float lines) => UiInput.Scroll(at, new Vector2(0, lines));

    /// <summary>Runs frames until nothing keeps the loop awake, failing after <paramref name="maxSeconds"/>.</summary>
    public void Settle(double maxSeconds = 10)
    {
        for (var t = 0.0; FrameLoop.IsAwake; t += 1 / 60.0)
        {
            if (t > maxSeconds)
                throw new TimeoutException($"Still awake after {maxSeconds} s of test time.");
            Loop.Frame();
        }
        UiRoot.Layout();
    }

    public void Dispose()
    {
        Loop.Dispose();
        UiRoot.Resize(1280, 720, 1);
    }
}
