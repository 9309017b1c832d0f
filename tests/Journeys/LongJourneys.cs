namespace Feltrise.Journeys;

/// <summary>
/// Journeys that take minutes each and repeat what shorter ones show in part. They run when FELTRISE_LONG_JOURNEYS
/// is 1 (`FELTRISE_LONG_JOURNEYS=1 ./test`), and are reported as skipped otherwise, so that `./test` stays short.
/// </summary>
public static class LongJourneys
{
    public static bool Enabled => Environment.GetEnvironmentVariable("FELTRISE_LONG_JOURNEYS") == "1";

    public static void RequireEnabled() =>
        Assert.SkipUnless(Enabled, "a long journey: set FELTRISE_LONG_JOURNEYS=1 to run it");
}
