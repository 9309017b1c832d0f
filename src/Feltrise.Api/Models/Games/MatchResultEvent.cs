using Quillon.Toolkits.Stagework;

namespace Feltrise.Api.Models;

/// <summary>Raised once by a match mode at the end of a match with its result; the result screen listens.</summary>
public class MatchResultEvent : EventObject<IMatchResult>;
