using Feltrise.Engine.Localisation;
using Feltrise.Match.Network;

namespace Feltrise.Match.Models;

/// <summary>
/// An in-game message by its term, in three wordings: for the shooter, the opponent and a spectator. A wording
/// without its own text falls back to the bare term's. Priority −1 is always shown; another priority only when it
/// beats the highest already shown in the turn.
/// </summary>
public sealed class MessageModel
{
    public int Priority { get; set; } = -1;

    /// <summary>The localisation term, as "In Game/Faults/Slow Play".</summary>
    public string Term { get; set; } = "";

    public string LocalLocalization => Wording("/Local");
    public string RemoteLocalization => Wording("/Remote");
    public string NeutralLocalization => Wording("/Neutral");

    public Hashtable ToHashtable() => new() { ["Priority"] = Priority, ["Term"] = Term };

    public static MessageModel FromHashtable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new MessageModel { Priority = table.Get<int>("Priority"), Term = table.Get<string>("Term") };
    }

    private string Wording(string suffix) => Texts.TryGet(Term + suffix, out var text) ? text : Texts.Get(Term);
}
