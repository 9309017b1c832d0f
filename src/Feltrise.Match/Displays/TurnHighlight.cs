using Feltrise.Engine.Scenes;

namespace Feltrise.Match.Displays;

/// <summary>
/// Lights the card of the player on turn. It reads the turn bars, which every device has (the shooter's own clock or
/// its mirrored "timeout"), so the rival and spectators see the same card lit: the turn's bar starts full and the
/// other empty, and the card stays lit while that shot plays out.
/// </summary>
public sealed class TurnHighlight(PlayerCard host, PlayerCard client) : Component
{
    protected override void OnFrame()
    {
        var hostFill = host.Bar.FillAmount;
        var clientFill = client.Bar.FillAmount;
        Light(host, hostFill > clientFill);
        Light(client, clientFill > hostFill);
    }

    private static void Light(PlayerCard card, bool on)
    {
        if (card.IsActive != on)
            card.IsActive = on;
    }
}
