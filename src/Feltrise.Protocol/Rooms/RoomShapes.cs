namespace Feltrise.Protocol.Rooms;

/// <summary>A member as the others see it. Actor numbers start at 1 in each room and are never reused.</summary>
public sealed record MemberShape(int Actor, bool IsSpectator, byte[] Properties);

/// <summary>The room as the entering device finds it. <paramref name="Owner"/> is 0 while nobody owns the room object.</summary>
public sealed record RoomSnapshot(string Name, bool Created, int You, int Master, int Owner, byte[] Properties, IReadOnlyList<MemberShape> Members);

/// <summary>Why a device is no longer in its room.</summary>
public enum LeaveCause
{
    /// <summary>It asked to leave.</summary>
    Requested,
    /// <summary>It sent nothing for too long.</summary>
    Silent,
    /// <summary>It sent more messages than the rate allows.</summary>
    TooManyMessages,
    /// <summary>A message or the properties it wrote were too large.</summary>
    TooLarge,
    /// <summary>It did not take what the room sent it fast enough.</summary>
    TooSlow,
    /// <summary>A table it sent could not be read.</summary>
    Malformed,
    /// <summary>The same player entered again from another connection.</summary>
    Replaced,
}
