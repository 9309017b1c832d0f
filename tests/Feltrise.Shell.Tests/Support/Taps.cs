using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Shell.Tests;

/// <summary>Taps as a player does: a press and a release at the middle of what is on screen.</summary>
public static class Taps
{
    public static void Tap(Element target)
    {
        Pictures.Settle();
        var bounds = target.Bounds;
        var point = new Vector2(bounds.MidX, bounds.MidY);
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
    }
}
