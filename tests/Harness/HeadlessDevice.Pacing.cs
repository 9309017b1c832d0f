using System.Diagnostics;
using Feltrise.Services;

namespace Feltrise.Harness;

// A device in a room keeps to real time: the room service limits messages per real second and drops a member that
// is silent for real seconds, and the rival's device lives on a clock of its own. Outside a room the test clock runs
// as fast as the frames do.
public sealed partial class HeadlessDevice
{
    private Stopwatch? pacedFor;
    private DateTimeOffset pacedFrom;

    /// <summary>Whether the device is in a room of the room service.</summary>
    public bool IsInRoom => HostedServices.RoomsIfSet?.CurrentRoom is not null;

    private void KeepToRealTimeInRoom()
    {
        if (!IsInRoom)
        {
            pacedFor = null;
            return;
        }
        if (pacedFor is null)
        {
            pacedFor = Stopwatch.StartNew();
            pacedFrom = Time.GetUtcNow();
        }
        var ahead = Time.GetUtcNow() - pacedFrom - pacedFor.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }
}
